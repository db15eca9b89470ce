using Sagora.Engine.Platform;

namespace Sagora.Engine.Scene;

/// <summary>
/// Owns the nodes of the running game: a root for the current screen, whose nodes are destroyed when the
/// screen changes, and a root for nodes that survive screen changes.
/// </summary>
public sealed class SceneTree
{
    public SceneTree()
    {
        ScreenRoot = new Node("Screen");
        PersistentRoot = new Node("Persistent");
        ScreenRoot.SetTree(this);
        PersistentRoot.SetTree(this);
    }

    /// <summary>The tree of the running game, for class-level look-ups such as singletons; null when none runs.</summary>
    public static SceneTree? Current { get; set; }

    /// <summary>True while a game loop drives this tree.</summary>
    public bool IsPlaying { get; set; }

    public Node ScreenRoot { get; private set; }

    public Node PersistentRoot { get; }

    /// <summary>Moves <paramref name="node"/> under the persistent root, so it lives for the whole run.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        PersistentRoot.AddChild(node);
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the tree, persistent nodes first.</summary>
    public List<T> FindObjectsOfType<T>()
        where T : class
    {
        var found = new List<T>();
        Collect(PersistentRoot, found);
        Collect(ScreenRoot, found);
        return found;
    }

    /// <summary>Destroys every node of the current screen and starts an empty one.</summary>
    public void ReplaceScreenRoot()
    {
        ScreenRoot.Destroy();
        ScreenRoot = new Node("Screen");
        ScreenRoot.SetTree(this);
    }

    [StaticReset]
    internal static void ResetCurrent()
    {
        Current = null;
    }

    private static void Collect<T>(Node node, List<T> found)
        where T : class
    {
        if (node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                found.Add(match);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Collect(children[i], found);
        }
    }
}
