using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Input;
using Sagora.Engine.Rendering;
using Sagora.Engine.Timing;
using SkiaSharp;

namespace Sagora.Engine.Scene;

/// <summary>
/// A rectangle in the scene tree. Its place is given by anchors within the parent's rectangle, a pivot, an
/// anchored position and a size, in canvas units; children are drawn over their parent in order.
/// Behaviour is attached as <see cref="Component"/>s.
/// </summary>
/// <remarks>
/// Positions follow the UI-canvas model the game's layouts are written in: x grows to the right and y grows
/// upwards, anchors (0, 0) are the parent's bottom-left corner and (1, 1) its top-right. Canvas points (input,
/// <see cref="WorldCenter"/>) are in the window's sense instead: origin top-left, y downwards.
/// </remarks>
public class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _scale = Vector2.One;
    private float _rotation;
    private float _opacity = 1f;
    private float _extraScale = 1f;

    // layout cache: valid while nothing of this node changed and the parent's layout is the one it was computed from
    private bool _layoutDirty = true;
    private int _layoutVersion;
    private int _parentVersionSeen = -1;
    private Node? _parentSeen;
    private Vector2 _size;
    private Vector2 _localPosition;
    private Matrix3x2 _world;
    private Matrix3x2 _draw;
    private Matrix3x2 _drawInverse;
    private bool _inverseValid;
    private int _inverseVersion = -1;

    private bool _isLayer;
    private int _sortOrder;
    private bool _isModal;
    private bool _layerReceivesInput = true;
    private bool _clipChildren;

    public Node(string name = "")
    {
        Name = name;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The tree this node is part of, or null while it is detached.</summary>
    public SceneTree? Tree { get; internal set; }

    public bool IsDestroyed { get; private set; }

    // rectangle: the same model as a UI canvas, so layouts read as design values
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayout(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayout(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayout(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetLayout(ref _anchoredPosition, value);
    }

    /// <summary>Size beyond the anchors' span; with equal anchors it is the node's size.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (SetLayout(ref _sizeDelta, value))
            {
                Parent?.OnChildLayoutChanged(this);
            }
        }
    }

    public Vector2 Scale
    {
        get => _scale;
        set => SetLayout(ref _scale, value);
    }

    /// <summary>Degrees, counter-clockwise as on screen.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation != value)
            {
                _rotation = value;
                InvalidateLayout();
            }
        }
    }

    /// <summary>Group opacity: multiplies the opacity of the node and everything under it.</summary>
    public float Opacity
    {
        get => _opacity;
        set
        {
            if (_opacity != value)
            {
                _opacity = value;
                MarkDirty();
            }
        }
    }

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
            Tree?.OnStructureChanged();
            MarkDirty();
            Parent?.OnChildLayoutChanged(this);
            if (wasLive != ActiveInHierarchy)
            {
                NotifyActivation(ActiveInHierarchy);
            }
        }
    }

    public bool ActiveInHierarchy => _active && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>
    /// This node starts its own drawing layer: it and everything under it are drawn after every layer of a lower
    /// <see cref="SortOrder"/>, wherever it sits in the tree, and take pointer input before them.
    /// </summary>
    public bool IsLayer
    {
        get => _isLayer;
        set => SetLayerFlag(ref _isLayer, value);
    }

    /// <summary>The layer's place among layers; higher is drawn later and gets input first. Ties keep tree order.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                Tree?.OnStructureChanged();
                MarkDirty();
            }
        }
    }

    /// <summary>While this layer is active, no pointer input or back key reaches the layers behind it.</summary>
    public bool IsModal
    {
        get => _isModal;
        set => SetLayerFlag(ref _isModal, value);
    }

    /// <summary>False: the layer is drawn but its nodes get no input (it goes on to the layers behind).</summary>
    public bool LayerReceivesInput
    {
        get => _layerReceivesInput;
        set => SetLayerFlag(ref _layerReceivesInput, value);
    }

    /// <summary>Children are drawn and hit only inside this node's rectangle.</summary>
    public bool ClipChildren
    {
        get => _clipChildren;
        set
        {
            if (_clipChildren != value)
            {
                _clipChildren = value;
                MarkDirty();
            }
        }
    }

    /// <summary>A pointer press inside this node stops here even when nothing handles it, like a dialog's dark mask.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Layout groups leave this child where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>The resolved width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return _size;
        }
    }

    /// <summary>
    /// Maps the node's drawing space — origin at the rectangle's top-left corner, y downwards, one unit per canvas
    /// unit before scaling — to canvas space (origin top-left of the 1080 × 1920 canvas, y downwards).
    /// </summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            EnsureLayout();
            return _draw;
        }
    }

    /// <summary>The rectangle's centre in canvas space (where a tap on this node lands).</summary>
    public Vector2 WorldCenter
    {
        get
        {
            EnsureLayout();
            return Vector2.Transform(_size * 0.5f, _draw);
        }
    }

    /// <summary>Where the pivot sits in the parent's rectangle space (y upwards, origin at the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            EnsureLayout();
            return _localPosition;
        }
    }

    /// <summary>The rectangle in this node's own space: pivot at the origin, y upwards.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            EnsureLayout();
            var min = -_pivot * _size;
            return (min, min + _size);
        }
    }

    /// <summary>An extra uniform scale a widget applies to itself (a pressed button), kept apart from <see cref="Scale"/> so tweens of it do not fight.</summary>
    protected float ExtraScale
    {
        get => _extraScale;
        set
        {
            if (_extraScale != value)
            {
                _extraScale = value;
                InvalidateLayout();
            }
        }
    }

    /// <summary>The opacity this node draws its subtree with; widgets may lower it (a disabled button).</summary>
    protected internal virtual float EffectiveOpacity => _opacity;

    /// <summary>Whether the widget needs <see cref="OnFrameUpdate"/> calls while it is active.</summary>
    protected internal virtual bool WantsFrameUpdate => false;

    /// <summary>Whether this node reacts to the pointer hovering over it.</summary>
    protected internal virtual bool HandlesHover => false;

    /// <summary>Whether a tap on this node gives it the keyboard focus.</summary>
    protected internal virtual bool Focusable => false;

    internal int LayoutVersion => _layoutVersion;

    internal Matrix3x2 CachedDrawMatrix => _draw;

    internal Vector2 CachedSize => _size;

    /// <summary>Sets the anchors, pivot, position and size in one go.</summary>
    public Node SetRect(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public Node Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        return this;
    }

    public T AddChild<T>(T child)
        where T : Node
    {
        if (child == this || IsAncestorOrSelf(child))
        {
            throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own descendant '{Name}'.");
        }

        bool wasLive = child.ActiveInHierarchy;
        if (child.Parent != null)
        {
            child.Parent.DetachChild(child);
        }

        child.Parent = this;
        _children.Add(child);
        child.SetTree(Tree);
        child.InvalidateLayout();
        OnChildrenChanged();
        Tree?.OnStructureChanged();
        child.AfterReparent(wasLive);
        return child;
    }

    public void RemoveChild(Node child)
    {
        if (child.Parent != this)
        {
            return;
        }

        bool wasLive = child.ActiveInHierarchy;
        DetachChild(child);
        child.AfterReparent(wasLive);
    }

    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        return AddComponent(component);
    }

    /// <summary>
    /// Attaches <paramref name="component"/>. Its <see cref="Component.Awake"/> runs now when the node is active in the
    /// hierarchy, otherwise the first time it becomes so (a screen built in the background wakes on activation).
    /// </summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            component.Wake();
            if (component.Enabled && !component.IsDestroyed)
            {
                component.OnEnable();
            }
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

    /// <summary>The first live component of type <typeparamref name="T"/> on this node or under it, depth-first.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        for (int i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public Node GetChild(int index) => _children[index];

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var siblings = Parent._children;
        int current = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (current == index)
        {
            return;
        }

        siblings.RemoveAt(current);
        siblings.Insert(index, this);
        Parent.OnChildrenChanged();
        Tree?.OnStructureChanged();
        MarkDirty();
    }

    /// <summary>Moves this node to the end of its parent's children: drawn last, hit first.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The node at a '/'-separated path of child names below this one ("Panel/Title"), or null.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        bool any = false;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var segment = path.AsSpan(range);
            if (segment.IsEmpty)
            {
                continue;
            }

            current = current.FindChild(segment);
            any = true;
            if (current == null)
            {
                return null;
            }
        }

        return any ? current : null;
    }

    /// <summary>The first node named <paramref name="name"/> under this one, depth-first, or null.</summary>
    public Node? FindDescendant(string name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first node of type <typeparamref name="T"/> under this one (not this one), depth-first, or null.</summary>
    public T? FindDescendant<T>(Func<T, bool>? match = null)
        where T : Node
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i] is T typed && (match == null || match(typed)))
            {
                return typed;
            }

            var found = _children[i].FindDescendant(match);
            if (found != null)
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

        bool wasLive = ActiveInHierarchy;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Destroy();
        }

        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].DestroyFromNode(wasLive);
        }

        OnDestroyed();
        var tree = Tree;
        Parent?.DetachChild(this);
        IsDestroyed = true;
        tree?.OnStructureChanged();
        tree?.MarkVisualChanged();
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

    /// <summary>
    /// Visits this node and its descendants depth-first without allocating; the visitor's return value says
    /// whether to go below the node it was given.
    /// </summary>
    public void Walk<TVisitor>(ref TVisitor visitor)
        where TVisitor : struct, INodeVisitor
    {
        if (!visitor.Visit(this))
        {
            return;
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Walk(ref visitor);
        }
    }

    /// <summary>Brings the cached layout of this node (and its ancestors) up to date.</summary>
    public void EnsureLayout()
    {
        Parent?.EnsureLayout();
        UpdateLayout();
    }

    /// <summary>True when the canvas point lies inside this node's rectangle, rotation and scale included.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint)
    {
        if (!TryCanvasToLocal(canvasPoint, out var local))
        {
            return false;
        }

        return local.X >= 0 && local.Y >= 0 && local.X <= _size.X && local.Y <= _size.Y;
    }

    /// <summary>Maps a canvas point into this node's drawing space (top-left origin, y downwards); false when the node is squashed flat.</summary>
    public bool TryCanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        EnsureLayout();
        if (_inverseVersion != _layoutVersion)
        {
            _inverseValid = Matrix3x2.Invert(_draw, out _drawInverse);
            _inverseVersion = _layoutVersion;
        }

        if (!_inverseValid)
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(canvasPoint, _drawInverse);
        return true;
    }

    /// <summary>Maps a point of this node's drawing space (top-left origin, y downwards) to the canvas.</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        EnsureLayout();
        return Vector2.Transform(local, _draw);
    }

    /// <summary>The axis-aligned canvas rectangle around this node's (rotated, scaled) rectangle.</summary>
    public SKRect CanvasBounds
    {
        get
        {
            EnsureLayout();
            return TransformedBounds(_draw, new SKRect(0, 0, _size.X, _size.Y));
        }
    }

    /// <summary>Runs <paramref name="routine"/> as a waiting step owned by this node: it stops when the node is destroyed.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        SceneTree.RequireCurrent(Tree).Coroutines.Start(routine, this);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Stops every waiting step this node owns (not those of its components).</summary>
    public void StopAllCoroutines() => (Tree ?? SceneTree.Current)?.Coroutines.StopAll(this);

    /// <summary>Kills every standalone tween and sequence whose target is this node.</summary>
    public int KillTweens(bool complete = false) => (Tree ?? SceneTree.Current)?.Tweens.KillTarget(this, complete) ?? 0;

    /// <summary>Tells the host that something visible changed, so the next frame is drawn.</summary>
    public void MarkDirty() => Tree?.MarkVisualChanged();

    public override string ToString() => $"{GetType().Name} '{Name}'";

    /// <summary>Draws this node's own look into its drawing space (0, 0)–<paramref name="size"/>; children are drawn by the renderer.</summary>
    protected internal virtual void Render(SKCanvas canvas, in RenderContext context)
    {
    }

    /// <summary>How far beyond its rectangle this node's own drawing reaches (a shadow), in canvas units on each side.</summary>
    protected internal virtual float VisualOverflow => 0f;

    /// <summary>Per-frame step of widgets that animate by themselves (scrolling, caret, particles).</summary>
    protected internal virtual void OnFrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
    }

    /// <summary>Lays out children before they are placed (layout groups).</summary>
    protected internal virtual void ArrangeChildren()
    {
    }

    /// <summary>Fits this node's own size to its content before the layout is placed (layout groups that fit).</summary>
    protected internal virtual void FitToContentSize()
    {
    }

    protected virtual void OnChildrenChanged()
    {
    }

    protected virtual void OnChildLayoutChanged(Node child)
    {
    }

    /// <summary>Called once when the node is destroyed, before it leaves its parent.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>A press landed on this node; return true to take it (later moves and the release come here).</summary>
    protected internal virtual bool OnPointerDown(in PointerEvent e) => false;

    /// <summary>The pointer moved while this node holds the press.</summary>
    protected internal virtual void OnPointerMove(in PointerEvent e)
    {
    }

    /// <summary>The press this node holds was released (anywhere).</summary>
    protected internal virtual void OnPointerUp(in PointerEvent e)
    {
    }

    /// <summary>The press this node held was taken over by a drag, or the node lost it otherwise.</summary>
    protected internal virtual void OnPointerCancel()
    {
    }

    /// <summary>A press under this node moved past the drag threshold; return true to take the drag.</summary>
    protected internal virtual bool OnBeginDrag(in PointerEvent e) => false;

    protected internal virtual void OnDrag(in PointerEvent e)
    {
    }

    protected internal virtual void OnEndDrag(in PointerEvent e)
    {
    }

    /// <summary>The wheel turned over this node; return true when used.</summary>
    protected internal virtual bool OnWheel(in PointerEvent e, float notches) => false;

    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }

    /// <summary>A key press, given to the focused node first and then, front to back, to the nodes of the layers; true stops it.</summary>
    protected internal virtual bool OnKeyDown(HostKey key, HostKeyModifiers modifiers) => false;

    /// <summary>Committed text for the focused node; true when used.</summary>
    protected internal virtual bool OnTextInput(string text) => false;

    /// <summary>The back key, offered front to back from the top layer; true stops it.</summary>
    protected internal virtual bool OnBack() => false;

    protected internal virtual void OnFocusChanged(bool focused)
    {
    }

    /// <summary>Marks this node's layout (and so its subtree's) out of date and asks for a redraw.</summary>
    protected void InvalidateLayout()
    {
        _layoutDirty = true;
        MarkDirty();
    }

    internal static SKRect TransformedBounds(in Matrix3x2 m, SKRect rect)
    {
        var a = Vector2.Transform(new Vector2(rect.Left, rect.Top), m);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Top), m);
        var c = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), m);
        var d = Vector2.Transform(new Vector2(rect.Left, rect.Bottom), m);
        return new SKRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Recomputes the cached layout when it or the parent's changed; the parent must already be up to date.</summary>
    internal void UpdateLayout()
    {
        Vector2 parentMin;
        Vector2 parentSize;
        int parentVersion;
        if (Parent != null)
        {
            parentSize = Parent._size;
            parentMin = -Parent._pivot * parentSize;
            parentVersion = Parent._layoutVersion;
        }
        else
        {
            parentSize = Tree?.CanvasSize ?? SceneTree.DefaultCanvasSize;
            parentMin = Vector2.Zero;
            parentVersion = Tree?.CanvasVersion ?? 0;
        }

        if (!_layoutDirty && _parentSeen == Parent && _parentVersionSeen == parentVersion)
        {
            return;
        }

        var anchorLow = parentMin + (_anchorMin * parentSize);
        var anchorHigh = parentMin + (_anchorMax * parentSize);
        _size = anchorHigh - anchorLow + _sizeDelta;
        _localPosition = Vector2.Lerp(anchorLow, anchorHigh, _pivot) + _anchoredPosition;

        var local = Matrix3x2.CreateScale(_scale * _extraScale)
            * Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f))
            * Matrix3x2.CreateTranslation(_localPosition);
        Matrix3x2 parentWorld;
        if (Parent != null)
        {
            parentWorld = Parent._world;
        }
        else
        {
            // the canvas itself: y upwards in layout terms, y downwards on screen
            parentWorld = new Matrix3x2(1, 0, 0, -1, 0, parentSize.Y);
        }

        _world = local * parentWorld;

        // drawing space: top-left of the rectangle at the origin, y downwards, so text and images stand upright
        var toPivotSpace = new Matrix3x2(1, 0, 0, -1, -_pivot.X * _size.X, (1 - _pivot.Y) * _size.Y);
        _draw = toPivotSpace * _world;

        _layoutVersion++;
        _layoutDirty = false;
        _parentSeen = Parent;
        _parentVersionSeen = parentVersion;
    }

    internal void SetTree(SceneTree? tree)
    {
        if (Tree == tree)
        {
            return;
        }

        Tree = tree;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].SetTree(tree);
        }
    }

    internal void NotifyActivation(bool live)
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            if (live)
            {
                component.Wake();
                if (component.Enabled && !component.IsDestroyed)
                {
                    component.OnEnable();
                }
            }
            else if (component.Enabled && component.IsAwake)
            {
                component.OnDisable();
            }
        }

        // a hook may have removed children; the index check keeps the walk safe
        for (int i = 0; i < _children.Count; i++)
        {
            if (_children[i]._active)
            {
                _children[i].NotifyActivation(live);
            }
        }
    }

    internal void CollectForFrame(List<Component> components, List<Node> tickers)
    {
        if (!_active || IsDestroyed)
        {
            return;
        }

        for (int i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.Enabled && !component.IsDestroyed && component.IsAwake)
            {
                components.Add(component);
            }
        }

        if (WantsFrameUpdate)
        {
            tickers.Add(this);
        }

        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].CollectForFrame(components, tickers);
        }
    }

    internal void RemoveComponentInternal(Component component)
    {
        _components.Remove(component);
    }

    private bool SetLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return false;
        }

        field = value;
        InvalidateLayout();
        return true;
    }

    private void SetLayerFlag(ref bool field, bool value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Tree?.OnStructureChanged();
        MarkDirty();
    }

    private bool IsAncestorOrSelf(Node candidate)
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (n == candidate)
            {
                return true;
            }
        }

        return false;
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < _children.Count; i++)
        {
            if (name.SequenceEqual(_children[i].Name))
            {
                return _children[i];
            }
        }

        return null;
    }

    private void DetachChild(Node child)
    {
        _children.Remove(child);
        child.Parent = null;
        var tree = Tree;
        child.SetTree(null);
        child.InvalidateLayout();
        OnChildrenChanged();
        tree?.OnStructureChanged();
        tree?.MarkVisualChanged();
    }

    private void AfterReparent(bool wasLive)
    {
        bool live = ActiveInHierarchy;
        if (live != wasLive)
        {
            NotifyActivation(live);
        }
    }
}
