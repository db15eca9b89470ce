using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Input;

/// <summary>
/// Hands the host's input to the scene. Pointer presses go to the top layer first and, within a layer, to the
/// front-most node under the pointer; the first node that takes a press holds it until release, unless a node
/// above it in the tree takes it over as a drag once it moved past <see cref="DragThreshold"/>. A modal layer
/// stops presses, wheel, keys and the back key from reaching anything behind it. Keys go to the focused node,
/// then front to back through the layers, then to the global key handlers; the back key goes through the
/// layers and then to the global back handlers. Nothing here allocates per event.
/// </summary>
public sealed class InputRouter
{
    /// <summary>How far (canvas units) a press must move before it counts as a drag rather than a tap.</summary>
    public const float DefaultDragThreshold = 20f;

    private static readonly int KeyCount = Enum.GetValues<HostKey>().Length;

    private readonly SceneTree _tree;
    private readonly List<InputEvent> _queue = [];
    private readonly List<InputEvent> _routing = [];
    private readonly List<Func<HostKey, HostKeyModifiers, bool>> _keyHandlers = [];
    private readonly List<Func<bool>> _backHandlers = [];
    private readonly List<Func<string, bool>> _textHandlers = [];
    private readonly bool[] _pendingKeys = new bool[KeyCount];
    private readonly bool[] _frameKeys = new bool[KeyCount];
    private bool _pendingBack;

    private bool _pressing;
    private bool _dragging;
    private bool _dragTried;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private Node? _pressTarget;
    private Node? _dragTarget;
    private Node? _hover;
    private Node? _focus;

    public InputRouter(SceneTree tree)
    {
        _tree = tree;
    }

    private enum Probe
    {
        Press,
        Wheel,
        Hover,
    }

    private enum Hit
    {
        Miss,
        Taken,
        Blocked,
    }

    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>The node that gets keys and text first (a text field after a tap), or null.</summary>
    public Node? Focused => IsLive(_focus) ? _focus : null;

    /// <summary>The node that holds the current press (or drag), or null.</summary>
    public Node? PressTarget => _dragging ? _dragTarget : _pressTarget;

    /// <summary>The node the pointer hovers over, or null.</summary>
    public Node? Hovered => IsLive(_hover) ? _hover : null;

    public Vector2 PointerPosition => _lastPosition;

    public bool IsPointerDown => _pressing;

    /// <summary>True during the frame after the back key went down (whoever handled it).</summary>
    public bool BackPressedThisFrame { get; private set; }

    public int KeyHandlerCount => _keyHandlers.Count;

    public int BackHandlerCount => _backHandlers.Count;

    public int TextHandlerCount => _textHandlers.Count;

    /// <summary>True during the frame after <paramref name="key"/> went down (whoever handled it).</summary>
    public bool WasKeyPressedThisFrame(HostKey key) => (int)key < KeyCount && _frameKeys[(int)key];

    /// <summary>A handler for keys nothing in the scene used; the latest added is asked first; true stops the key.</summary>
    public void AddKeyHandler(Func<HostKey, HostKeyModifiers, bool> handler) => _keyHandlers.Add(handler);

    public void RemoveKeyHandler(Func<HostKey, HostKeyModifiers, bool> handler) => _keyHandlers.Remove(handler);

    /// <summary>A handler for the back key when nothing in the scene used it; the latest added is asked first.</summary>
    public void AddBackHandler(Func<bool> handler) => _backHandlers.Add(handler);

    public void RemoveBackHandler(Func<bool> handler) => _backHandlers.Remove(handler);

    /// <summary>A handler for typed text when no focused node took it; the latest added is asked first.</summary>
    public void AddTextHandler(Func<string, bool> handler) => _textHandlers.Add(handler);

    public void RemoveTextHandler(Func<string, bool> handler) => _textHandlers.Remove(handler);

    public void SetFocus(Node? node)
    {
        if (_focus == node)
        {
            return;
        }

        var old = _focus;
        _focus = node;
        if (IsLive(old))
        {
            old!.OnFocusChanged(false);
        }

        node?.OnFocusChanged(true);
    }

    internal void EnqueuePointer(InputKind kind, Vector2 position, float notches = 0) =>
        _queue.Add(new InputEvent(kind, position, notches, null));

    internal void EnqueueText(string text) => _queue.Add(new InputEvent(InputKind.Text, default, 0, text));

    internal void EnqueueBack() => _queue.Add(new InputEvent(InputKind.Back, default, 0, null));

    /// <summary>Routes everything queued since the last call, in arrival order.</summary>
    internal void Flush()
    {
        if (_queue.Count == 0)
        {
            return;
        }

        _tree.UpdateLayout();

        // events raised while routing (a handler typing text) wait for the next flush
        _routing.Clear();
        _routing.AddRange(_queue);
        _queue.Clear();
        for (int i = 0; i < _routing.Count; i++)
        {
            var e = _routing[i];
            switch (e.Kind)
            {
                case InputKind.Down:
                    RouteDown(e.Position);
                    break;
                case InputKind.Move:
                    RouteMove(e.Position);
                    break;
                case InputKind.Up:
                    RouteUp(e.Position);
                    break;
                case InputKind.Wheel:
                    RouteWheel(e.Position, e.Notches);
                    break;
                case InputKind.Text:
                    RouteText(e.Text!);
                    break;
                case InputKind.Back:
                    RouteBack();
                    break;
            }
        }

        _routing.Clear();
    }

    /// <summary>Makes the keys and back presses seen since the previous frame this frame's.</summary>
    internal void PublishFrameState()
    {
        Array.Copy(_pendingKeys, _frameKeys, KeyCount);
        Array.Clear(_pendingKeys);
        BackPressedThisFrame = _pendingBack;
        _pendingBack = false;
    }

    internal bool RouteKey(HostKey key, HostKeyModifiers modifiers)
    {
        Flush();
        if ((int)key < KeyCount)
        {
            _pendingKeys[(int)key] = true;
        }

        var focus = Focused;
        if (focus != null && focus.OnKeyDown(key, modifiers))
        {
            return true;
        }

        var layers = _tree.GetLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.ActiveInHierarchy)
            {
                continue;
            }

            if (layer.LayerReceivesInput && KeyIn(layer, key, modifiers, isLayerRoot: true, focus))
            {
                return true;
            }

            if (layer.IsModal)
            {
                return false;
            }
        }

        for (int i = _keyHandlers.Count - 1; i >= 0; i--)
        {
            if (i < _keyHandlers.Count && _keyHandlers[i](key, modifiers))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsLive(Node? node) => node != null && !node.IsDestroyed && node.ActiveInHierarchy;

    private static bool KeyIn(Node node, HostKey key, HostKeyModifiers modifiers, bool isLayerRoot, Node? skip)
    {
        if (!node.Active || node.IsDestroyed || (node.IsLayer && !isLayerRoot))
        {
            return false;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (i < node.ChildCount && KeyIn(node.GetChild(i), key, modifiers, isLayerRoot: false, skip))
            {
                return true;
            }
        }

        return node != skip && node.OnKeyDown(key, modifiers);
    }

    private static bool BackIn(Node node, bool isLayerRoot)
    {
        if (!node.Active || node.IsDestroyed || (node.IsLayer && !isLayerRoot))
        {
            return false;
        }

        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (i < node.ChildCount && BackIn(node.GetChild(i), isLayerRoot: false))
            {
                return true;
            }
        }

        return node.OnBack();
    }

    private static Hit ProbeIn(Node node, in PointerEvent e, Probe probe, float notches, bool isLayerRoot, ref Node? target)
    {
        if (!node.Active || node.IsDestroyed || (node.IsLayer && !isLayerRoot))
        {
            return Hit.Miss;
        }

        bool inside = node.ContainsCanvasPoint(e.Position);
        if (inside || !node.ClipChildren)
        {
            for (int i = node.ChildCount - 1; i >= 0; i--)
            {
                if (i >= node.ChildCount)
                {
                    continue;
                }

                var hit = ProbeIn(node.GetChild(i), in e, probe, notches, isLayerRoot: false, ref target);
                if (hit != Hit.Miss)
                {
                    return hit;
                }
            }
        }

        if (!inside)
        {
            return Hit.Miss;
        }

        bool taken = probe switch
        {
            Probe.Press => node.OnPointerDown(in e),
            Probe.Wheel => node.OnWheel(in e, notches),
            _ => node.HandlesHover,
        };
        if (taken)
        {
            target = node;
            return Hit.Taken;
        }

        return node.BlocksInput ? Hit.Blocked : Hit.Miss;
    }

    private Node? ProbeLayers(in PointerEvent e, Probe probe, float notches)
    {
        var layers = _tree.GetLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.ActiveInHierarchy)
            {
                continue;
            }

            if (layer.LayerReceivesInput)
            {
                Node? target = null;
                if (ProbeIn(layer, in e, probe, notches, isLayerRoot: true, ref target) != Hit.Miss)
                {
                    return target;
                }
            }

            if (layer.IsModal)
            {
                return null;
            }
        }

        return null;
    }

    private void RouteDown(Vector2 position)
    {
        if (_pressing)
        {
            // the host lost a release (focus change mid-press): finish the old press first
            RouteUp(_lastPosition);
        }

        _pressing = true;
        _dragging = false;
        _dragTried = false;
        _dragTarget = null;
        _pressPosition = position;
        _lastPosition = position;
        var e = new PointerEvent(position, position, Vector2.Zero);
        _pressTarget = ProbeLayers(in e, Probe.Press, 0);
        SetFocus(_pressTarget != null && _pressTarget.Focusable ? _pressTarget : null);
    }

    private void RouteMove(Vector2 position)
    {
        var delta = position - _lastPosition;
        _lastPosition = position;
        if (!_pressing)
        {
            UpdateHover(position);
            return;
        }

        var e = new PointerEvent(position, _pressPosition, delta);
        if (_dragging)
        {
            if (IsLive(_dragTarget))
            {
                _dragTarget!.OnDrag(in e);
            }

            return;
        }

        if (!_dragTried && Vector2.Distance(position, _pressPosition) > DragThreshold)
        {
            _dragTried = true;
            for (var n = _pressTarget; n != null; n = n.Parent)
            {
                if (IsLive(n) && n.OnBeginDrag(in e))
                {
                    _dragTarget = n;
                    _dragging = true;
                    break;
                }
            }

            if (_dragging)
            {
                if (_pressTarget != _dragTarget && IsLive(_pressTarget))
                {
                    _pressTarget!.OnPointerCancel();
                }

                _dragTarget!.OnDrag(in e);
                return;
            }
        }

        if (IsLive(_pressTarget))
        {
            _pressTarget!.OnPointerMove(in e);
        }
    }

    private void RouteUp(Vector2 position)
    {
        if (!_pressing)
        {
            return;
        }

        var e = new PointerEvent(position, _pressPosition, position - _lastPosition);
        _pressing = false;
        _lastPosition = position;
        var pressTarget = _pressTarget;
        var dragTarget = _dragTarget;
        bool dragging = _dragging;
        _pressTarget = null;
        _dragTarget = null;
        _dragging = false;
        if (dragging)
        {
            if (IsLive(dragTarget))
            {
                dragTarget!.OnEndDrag(in e);
            }
        }
        else if (IsLive(pressTarget))
        {
            pressTarget!.OnPointerUp(in e);
        }

        UpdateHover(position);
    }

    private void RouteWheel(Vector2 position, float notches)
    {
        var e = new PointerEvent(position, position, Vector2.Zero);
        ProbeLayers(in e, Probe.Wheel, notches);
    }

    private void UpdateHover(Vector2 position)
    {
        var e = new PointerEvent(position, position, Vector2.Zero);
        var hovered = ProbeLayers(in e, Probe.Hover, 0);
        if (hovered == _hover)
        {
            return;
        }

        var old = _hover;
        _hover = hovered;
        if (IsLive(old))
        {
            old!.OnPointerExit();
        }

        hovered?.OnPointerEnter();
    }

    private void RouteText(string text)
    {
        var focus = Focused;
        if (focus != null && focus.OnTextInput(text))
        {
            return;
        }

        for (int i = _textHandlers.Count - 1; i >= 0; i--)
        {
            if (i < _textHandlers.Count && _textHandlers[i](text))
            {
                return;
            }
        }
    }

    private void RouteBack()
    {
        _pendingBack = true;
        var layers = _tree.GetLayers();
        for (int i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (!layer.ActiveInHierarchy)
            {
                continue;
            }

            if (layer.LayerReceivesInput && BackIn(layer, isLayerRoot: true))
            {
                return;
            }

            if (layer.IsModal)
            {
                return;
            }
        }

        for (int i = _backHandlers.Count - 1; i >= 0; i--)
        {
            if (i < _backHandlers.Count && _backHandlers[i]())
            {
                return;
            }
        }
    }
}
