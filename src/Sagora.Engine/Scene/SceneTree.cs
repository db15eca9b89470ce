using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Timing;

namespace Sagora.Engine.Scene;

/// <summary>
/// Owns the nodes of the running game: a root for the current screen, whose nodes are destroyed when the
/// screen changes, and a root for nodes that survive screen changes. Both roots fill the canvas and are the
/// bottom drawing layers (the persistent one above the screen's); nodes with <see cref="Node.IsLayer"/> are drawn
/// above them by sort order.
/// </summary>
public sealed class SceneTree
{
    /// <summary>The canvas the game is designed on.</summary>
    public static readonly Vector2 DefaultCanvasSize = new(1080, 1920);

    private readonly List<Node> _layers = [];
    private Vector2 _canvasSize = DefaultCanvasSize;
    private int _structureVersion;
    private int _layersVersion = -1;

    public SceneTree()
    {
        ScreenRoot = CreateRoot("Screen");
        PersistentRoot = CreateRoot("Persistent");
        ScreenRoot.SetTree(this);
        PersistentRoot.SetTree(this);
        Tweens = new TweenManager();
        Coroutines = new CoroutineRunner();
    }

    /// <summary>The tree of the running game, for class-level look-ups such as singletons; null when none runs.</summary>
    public static SceneTree? Current { get; set; }

    /// <summary>True while a game loop drives this tree.</summary>
    public bool IsPlaying { get; set; }

    public Node ScreenRoot { get; private set; }

    public Node PersistentRoot { get; }

    /// <summary>The tweens of this tree's nodes.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The waiting steps of this tree's nodes and components.</summary>
    public CoroutineRunner Coroutines { get; }

    /// <summary>The size of the canvas the roots fill, in canvas units.</summary>
    public Vector2 CanvasSize
    {
        get => _canvasSize;
        set
        {
            if (_canvasSize != value)
            {
                _canvasSize = value;
                CanvasVersion++;
                MarkVisualChanged();
            }
        }
    }

    /// <summary>Counts every visible change; the host redraws when it moved since the last frame it drew.</summary>
    public long VisualVersion { get; private set; }

    internal int CanvasVersion { get; private set; }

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
        SetScreenRoot(CreateRoot("Screen"));
    }

    /// <summary>Something visible changed: the next frame must be drawn.</summary>
    public void MarkVisualChanged()
    {
        VisualVersion++;
    }

    /// <summary>
    /// Brings the layout of every active node up to date: layout groups that fit their content size themselves
    /// (innermost first), then every group arranges its children and every rectangle is placed, top down.
    /// </summary>
    public void UpdateLayout()
    {
        FitPass(ScreenRoot);
        FitPass(PersistentRoot);
        PlacePass(ScreenRoot);
        PlacePass(PersistentRoot);
    }

    /// <summary>Replaces the screen root by <paramref name="root"/> (built elsewhere), destroying the old screen's nodes.</summary>
    internal void SetScreenRoot(Node root)
    {
        var old = ScreenRoot;
        old.Destroy();
        if (root.Parent != null)
        {
            root.Parent.RemoveChild(root);
        }

        root.Stretch();
        ScreenRoot = root;
        root.SetTree(this);
        OnStructureChanged();
        MarkVisualChanged();
    }

    internal static SceneTree RequireCurrent(SceneTree? tree) =>
        tree ?? Current ?? throw new InvalidOperationException("No scene tree runs: start a game loop first.");

    internal static Node CreateRoot(string name)
    {
        var root = new Node(name);
        root.Stretch();
        return root;
    }

    internal void OnStructureChanged()
    {
        _structureVersion++;
    }

    /// <summary>The active drawing layers, bottom first: the two roots and every active node marked as a layer, by sort order.</summary>
    internal List<Node> GetLayers()
    {
        if (_layersVersion == _structureVersion)
        {
            return _layers;
        }

        _layers.Clear();
        CollectLayers(ScreenRoot, isRoot: true);
        CollectLayers(PersistentRoot, isRoot: true);

        // stable insertion sort: equal orders keep tree order, and nothing is allocated
        for (int i = 1; i < _layers.Count; i++)
        {
            var item = _layers[i];
            int j = i - 1;
            while (j >= 0 && _layers[j].SortOrder > item.SortOrder)
            {
                _layers[j + 1] = _layers[j];
                j--;
            }

            _layers[j + 1] = item;
        }

        _layersVersion = _structureVersion;
        return _layers;
    }

    [StaticReset]
    internal static void ResetCurrent()
    {
        Current = null;
    }

    private static void FitPass(Node node)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            FitPass(children[i]);
        }

        node.FitToContentSize();
    }

    private static void PlacePass(Node node)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }

        node.UpdateLayout();
        node.ArrangeChildren();
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            PlacePass(children[i]);
        }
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

    private void CollectLayers(Node node, bool isRoot)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return;
        }

        if (isRoot || node.IsLayer)
        {
            _layers.Add(node);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectLayers(children[i], isRoot: false);
        }
    }
}
