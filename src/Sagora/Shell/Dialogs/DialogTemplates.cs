using System.Globalization;
using Sagora.Engine.Platform;

namespace Sagora.Shell.Dialogs;

/// <summary>
/// Finds dialog templates by resource path ("Prefabs/Dialog/{0}Dialog"). The game has no prefab files: a template
/// is a class of the game implementing <see cref="IDialogTemplate"/> and named after the dialog with "Template"
/// added ("SettingDialogTemplate" is "Prefabs/Dialog/SettingDialog"). Tests and tools may register a template of
/// their own under a path; that one is used instead until the next reset.
/// </summary>
public static class DialogTemplates
{
    /// <summary>The path of a dialog type's template; {0} is the type's name.</summary>
    public const string PathFormat = "Prefabs/Dialog/{0}Dialog";

    private const string Folder = "Prefabs/Dialog/";
    private const string Suffix = "Template";

    private static readonly object Gate = new();
    private static readonly Dictionary<string, IDialogTemplate> Registered = new(StringComparer.Ordinal);
    private static Dictionary<string, Type>? _discovered;

    /// <summary>The template path of <paramref name="type"/>.</summary>
    public static string PathOf(DialogType type) => string.Format(CultureInfo.InvariantCulture, PathFormat, type);

    /// <summary>The template at <paramref name="path"/>, or null when the game has none.</summary>
    public static IDialogTemplate? Find(string path)
    {
        lock (Gate)
        {
            if (Registered.TryGetValue(path, out var registered))
            {
                return registered;
            }

            _discovered ??= Discover();
            return _discovered.TryGetValue(path, out var type) ? (IDialogTemplate)Activator.CreateInstance(type)! : null;
        }
    }

    /// <summary>Uses <paramref name="template"/> for <paramref name="path"/> until the next reset.</summary>
    public static void Register(string path, IDialogTemplate template)
    {
        lock (Gate)
        {
            Registered[path] = template;
        }
    }

    [StaticReset]
    internal static void Reset()
    {
        lock (Gate)
        {
            Registered.Clear();
        }
    }

    private static Dictionary<string, Type> Discover()
    {
        var found = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(DialogTemplates).Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(IDialogTemplate).IsAssignableFrom(type)
                || !type.Name.EndsWith(Suffix, StringComparison.Ordinal) || type.GetConstructor(Type.EmptyTypes) == null)
            {
                continue;
            }

            found[Folder + type.Name[..^Suffix.Length]] = type;
        }

        return found;
    }
}
