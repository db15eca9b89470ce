using System.Collections.Concurrent;
using System.Reflection;

namespace Sagora.Live.Data;

/// <summary>
/// How one class is written to and read from JSON: its <see cref="StoredAttribute"/> members in their stored
/// order and the constructor the reader builds it with. Found once per class.
/// </summary>
internal sealed class DataContract
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, DataContract> Contracts = new();

    private DataContract(Type type)
    {
        // fields first, then properties; each walk from the class itself to its bases, nearest first, and
        // within a class in declaration order
        var members = new List<DataMember>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            members.AddRange(t.GetFields(Declared)
                .Where(f => f.IsDefined(typeof(StoredAttribute), inherit: false))
                .OrderBy(f => f.MetadataToken)
                .Select(f => new DataMember(f.Name, f.FieldType, f.GetValue, f.SetValue)));
        }

        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            members.AddRange(t.GetProperties(Declared)
                .Where(p => p.IsDefined(typeof(StoredAttribute), inherit: false) && p.GetMethod != null)
                .OrderBy(p => p.MetadataToken)
                .Select(p => new DataMember(p.Name, p.PropertyType, p.GetValue, p.SetMethod == null ? null : p.SetValue)));
        }

        Members = [.. members];
        var constructors = type.GetConstructors();
        Constructor = constructors.FirstOrDefault(c => c.GetParameters().Length == 0)
            ?? (constructors.Length == 1 ? constructors[0] : throw new NotSupportedException($"{type.Name} has no constructor the data reader can use"));
        Parameters = Constructor.GetParameters();
    }

    public DataMember[] Members { get; }

    public ConstructorInfo Constructor { get; }

    public ParameterInfo[] Parameters { get; }

    public static DataContract For(Type type) => Contracts.GetOrAdd(type, t => new DataContract(t));

    /// <summary>The member called <paramref name="name"/>: an exact match first, then one that differs only in case.</summary>
    public DataMember? Find(string name) =>
        Array.Find(Members, m => m.Name == name) ?? Array.Find(Members, m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase));
}
