namespace Sagora.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls its hooks on the main thread:
/// <see cref="Awake"/> when attached, <see cref="Start"/> before its first update, <see cref="Update"/> and
/// <see cref="LateUpdate"/> once per frame while the node is active in the tree, and <see cref="OnDestroy"/>
/// when it or its node is destroyed.
/// </summary>
public abstract class Component
{
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component wants its per-frame hooks; the node's activity counts too.</summary>
    public bool Enabled { get; set; } = true;

    internal bool Started { get; set; }

    internal void Attach(Node node)
    {
        _node = node;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Called on every live component when the application begins to quit.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }
}
