using System.Collections;
using Sagora.Engine.Timing;

namespace Sagora.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The engine calls its hooks on the main thread:
/// <see cref="Awake"/> when attached to a node that is active in the hierarchy (otherwise when the node first becomes
/// so), <see cref="Start"/> before its first update, <see cref="Update"/> and <see cref="LateUpdate"/> once per frame
/// while the node is active in the tree, and <see cref="OnDestroy"/> when it or its node is destroyed.
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether the component wants its per-frame hooks; the node's activity counts too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsDestroyed || !IsAwake || _node == null || !_node.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                OnEnable();
            }
            else
            {
                OnDisable();
            }
        }
    }

    /// <summary>True once <see cref="Awake"/> has run.</summary>
    public bool IsAwake { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Destroys this component alone: it gets its disable and destroy hooks and leaves its node.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        DestroyFromNode(_node?.ActiveInHierarchy ?? false);
        _node?.RemoveComponentInternal(this);
    }

    /// <summary>Runs <paramref name="routine"/> as a waiting step owned by this component: it stops when the component or its node is destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) =>
        SceneTree.RequireCurrent(_node?.Tree).Coroutines.Start(routine, this);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Stops every waiting step this component owns.</summary>
    public void StopAllCoroutines() => (_node?.Tree ?? SceneTree.Current)?.Coroutines.StopAll(this);

    internal void Attach(Node node)
    {
        _node = node;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
    }

    internal void Wake()
    {
        if (IsAwake || IsDestroyed)
        {
            return;
        }

        IsAwake = true;
        Awake();
    }

    internal void DestroyFromNode(bool wasLive)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (IsAwake)
        {
            if (wasLive && _enabled)
            {
                OnDisable();
            }

            OnDestroy();
        }

        MarkDestroyed();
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

    /// <summary>Called on every live component when the application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }
}
