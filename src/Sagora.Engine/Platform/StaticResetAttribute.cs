using System.Reflection;

namespace Sagora.Engine.Platform;

/// <summary>
/// Marks a parameterless static method that puts a class's class-level state back to how a fresh process has it.
/// The test host calls every such method before each test, so no test sees another's leftovers.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StaticResetAttribute : Attribute
{
}

public static class StaticState
{
    private static readonly object Gate = new();
    private static readonly Dictionary<Assembly, List<MethodInfo>> Scanned = [];
    private static readonly List<Action> Tracked = [];

    /// <summary>
    /// Registers the reset of state that reflection cannot find, such as the fields of a closed generic type
    /// (one per T). The action runs at the next <see cref="ResetAll"/> and is then forgotten.
    /// </summary>
    public static void Track(Action reset)
    {
        lock (Gate)
        {
            Tracked.Add(reset);
        }
    }

    /// <summary>Calls every <see cref="StaticResetAttribute"/> method of the Sagora assemblies loaded in this process, then every tracked reset.</summary>
    public static void ResetAll()
    {
        foreach (var method in Discover())
        {
            method.Invoke(null, null);
        }

        Action[] tracked;
        lock (Gate)
        {
            tracked = [.. Tracked];
            Tracked.Clear();
        }

        foreach (var reset in tracked)
        {
            reset();
        }
    }

    private static List<MethodInfo> Discover()
    {
        lock (Gate)
        {
            var all = new List<MethodInfo>();
            foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (assembly.GetName().Name?.StartsWith("Sagora", StringComparison.Ordinal) != true)
                {
                    continue;
                }

                if (!Scanned.TryGetValue(assembly, out var found))
                {
                    found = Scan(assembly);
                    Scanned[assembly] = found;
                }

                all.AddRange(found);
            }

            return all;
        }
    }

    private static List<MethodInfo> Scan(Assembly assembly)
    {
        var found = new List<MethodInfo>();
        foreach (var type in assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<StaticResetAttribute>() == null)
                {
                    continue;
                }

                if (method.GetParameters().Length != 0 || type.ContainsGenericParameters)
                {
                    throw new InvalidOperationException($"{type.FullName}.{method.Name} must be a static parameterless method of a non-generic type.");
                }

                found.Add(method);
            }
        }

        return found;
    }
}
