using System.Numerics;

namespace Sagora.Engine.Scene;

/// <summary>
/// A rectangle in the scene tree. Its place is given by anchors within the parent's rectangle, a pivot, an
/// anchored position and a size, in canvas units; children are drawn over their parent in order.
/// Behaviour is attached as <see cref="Component"/>s.
/// </summary>
public class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    public Node(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The tree this node is part of, or null while it is detached.</summary>
    public SceneTree? Tree { get; internal set; }

    public bool IsDestroyed { get; private set; }

    // rectangle: the same model as a UI canvas, so layouts read as design values
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the anchors' span; with equal anchors it is the node's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, counter-clockwise as on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>Group opacity: multiplies the opacity of the node and everything under it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The node's own active flag; it is active in the tree only when every ancestor is active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
            {
                return;
            }

            bool wasLive = ActiveInHierarchy;
            _active = value;
            if (wasLive != ActiveInHierarchy)
            {
                NotifyActivation(ActiveInHierarchy);
            }
        }
    }

    public bool ActiveInHierarchy => _active && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public T AddChild<T>(T child)
        where T : Node
    {
        if (child.Parent != null)
        {
            child.Parent.RemoveChild(child);
        }

        child.Parent = this;
        _children.Add(child);
        child.SetTree(Tree);
        return child;
    }

    public void RemoveChild(Node child)
    {
        if (child.Parent != this)
        {
            return;
        }

        _children.Remove(child);
        child.Parent = null;
        child.SetTree(null);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        return AddComponent(component);
    }

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.Awake();
        if (ActiveInHierarchy && component.Enabled)
        {
            component.OnEnable();
        }

        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T found && !_components[i].IsDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys this node, its components and everything under it, and detaches it from its parent.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }

        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (!component.IsDestroyed)
            {
                component.OnDestroy();
                component.MarkDestroyed();
            }
        }

        IsDestroyed = true;
        Parent?.RemoveChild(this);
    }

    /// <summary>Visits this node and its descendants depth-first, parents before children.</summary>
    public void Walk(Action<Node> visit)
    {
        visit(this);
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Walk(visit);
        }
    }

    internal void SetTree(SceneTree? tree)
    {
        Tree = tree;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].SetTree(tree);
        }
    }

    private void NotifyActivation(bool live)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.IsDestroyed || !component.Enabled)
            {
                continue;
            }

            if (live)
            {
                component.OnEnable();
            }
            else
            {
                component.OnDisable();
            }
        }

        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i]._active)
            {
                _children[i].NotifyActivation(live);
            }
        }
    }
}
