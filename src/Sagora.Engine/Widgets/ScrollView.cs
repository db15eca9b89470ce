using System.Numerics;
using Sagora.Engine.Input;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Widgets;

/// <summary>
/// A clipped window onto a larger <see cref="Content"/> node that the player drags or wheels. A press on a child
/// (a button) stays a tap until it moves past the drag threshold; then the view takes it over as a drag. Released,
/// the content glides on and slows down, and springs back when dragged past its ends. Scrolling runs on unscaled
/// time, so lists still scroll while the game is paused.
/// </summary>
public class ScrollView : Node
{
    private Node _content;
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _previousContent;
    private Vector2 _velocity;

    public ScrollView(string name = "")
        : base(name)
    {
        ClipChildren = true;
        _content = AddChild(new Node("Content"));
        PlaceContent(_content);
    }

    public enum Movement
    {
        /// <summary>Content may be pulled past its ends and springs back.</summary>
        Elastic,

        /// <summary>Content stops at its ends.</summary>
        Clamped,

        /// <summary>Content goes wherever it is moved.</summary>
        Unrestricted,
    }

    /// <summary>The scrolled node; anchored to the view's top-left, its size is the scrollable area.</summary>
    public Node Content
    {
        get => _content;
        set
        {
            if (value == _content)
            {
                return;
            }

            if (value.Parent != this)
            {
                AddChild(value);
            }

            _content = value;
            _velocity = Vector2.Zero;
        }
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public Movement MovementType { get; set; } = Movement.Elastic;

    /// <summary>Keep gliding after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>How much of its speed the content keeps per second while gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long (seconds) the spring-back after an over-pull takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>The gliding speed, canvas units per second (y upwards).</summary>
    public Vector2 Velocity => _velocity;

    public bool IsDragging => _dragging;

    /// <summary>Raised whenever the content moved, with the new normalized position.</summary>
    public event Action<Vector2>? OnValueChanged;

    /// <summary>0 = left end, 1 = right end (0 when the content fits).</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>1 = top (the start), 0 = bottom (1 when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    protected internal override bool WantsFrameUpdate => true;

    /// <summary>Stops any gliding or spring-back at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Puts a content node of the usual shape in place: full width, top-anchored, pivot at its top-left.</summary>
    public static void PlaceContent(Node content)
    {
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
    }

    protected internal override bool OnPointerDown(in PointerEvent e)
    {
        // catching the finger stops the glide, as on a phone
        _velocity = Vector2.Zero;
        return true;
    }

    protected internal override bool OnBeginDrag(in PointerEvent e)
    {
        if (!Horizontal && !Vertical)
        {
            return false;
        }

        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = _content.AnchoredPosition;
        _dragStartPointer = ToLayoutSpace(e.PressPosition);
        _previousContent = _dragStartContent;
        return true;
    }

    protected internal override void OnDrag(in PointerEvent e)
    {
        if (!_dragging)
        {
            return;
        }

        var delta = ToLayoutSpace(e.Position) - _dragStartPointer;
        if (!Horizontal)
        {
            delta.X = 0;
        }

        if (!Vertical)
        {
            delta.Y = 0;
        }

        var position = _dragStartContent + delta;
        if (MovementType != Movement.Unrestricted)
        {
            var offset = CalculateOffset(position - _content.AnchoredPosition);
            position += offset;
            if (MovementType == Movement.Elastic)
            {
                var size = Size;
                if (offset.X != 0)
                {
                    position.X -= RubberDelta(offset.X, size.X);
                }

                if (offset.Y != 0)
                {
                    position.Y -= RubberDelta(offset.Y, size.Y);
                }
            }
        }

        SetContentPosition(position);
    }

    protected internal override void OnEndDrag(in PointerEvent e) => _dragging = false;

    protected internal override bool OnWheel(in PointerEvent e, float notches)
    {
        if (!Horizontal && !Vertical)
        {
            return false;
        }

        var position = _content.AnchoredPosition;
        if (Vertical)
        {
            position.Y -= notches * WheelStep;
        }
        else
        {
            position.X += notches * WheelStep;
        }

        if (MovementType != Movement.Unrestricted)
        {
            position += CalculateOffset(position - _content.AnchoredPosition);
        }

        _velocity = Vector2.Zero;
        SetContentPosition(position);
        return true;
    }

    protected internal override void OnFrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        float dt = unscaledDeltaTime;
        if (dt <= 0)
        {
            return;
        }

        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = _content.AnchoredPosition;
            Settle(ref position.X, ref _velocity.X, offset.X, dt);
            Settle(ref position.Y, ref _velocity.Y, offset.Y, dt);
            if (MovementType == Movement.Clamped)
            {
                position += CalculateOffset(position - _content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (_dragging && Inertia)
        {
            var moved = (_content.AnchoredPosition - _previousContent) / dt;
            _velocity = Vector2.Lerp(_velocity, moved, MathF.Min(1f, dt * 10f));
        }

        _previousContent = _content.AnchoredPosition;
    }

    // how far the content would have to move to sit within its limits, after moving it by delta
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == Movement.Unrestricted)
        {
            return Vector2.Zero;
        }

        var (viewMin, viewMax) = LocalRect;
        var (contentMin, contentMax) = ContentBounds();
        contentMin += delta;
        contentMax += delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            offset.X = AxisOffset(viewMin.X, viewMax.X, contentMin.X, contentMax.X);
        }

        if (Vertical)
        {
            offset.Y = AxisOffset(viewMin.Y, viewMax.Y, contentMin.Y, contentMax.Y);
        }

        return offset;
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        float minOffset = viewMin - contentMin;
        float maxOffset = viewMax - contentMax;
        if (minOffset < -0.001f)
        {
            return minOffset;
        }

        return maxOffset > 0.001f ? maxOffset : 0f;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize)) + 1))) * viewSize * MathF.Sign(overStretching);

    // a critically damped spring towards target, as a spring-back should feel
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }

    // the content's rectangle in the view's space, grown to the view's size when smaller so that it sticks to its pivot side
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var (localMin, localMax) = _content.LocalRect;
        var position = _content.LocalPosition;
        var min = position + localMin;
        var max = position + localMax;
        var viewSize = Size;
        var contentSize = max - min;
        var pivot = _content.Pivot;
        if (contentSize.X < viewSize.X)
        {
            float excess = viewSize.X - contentSize.X;
            min.X -= excess * pivot.X;
            max.X += excess * (1 - pivot.X);
        }

        if (contentSize.Y < viewSize.Y)
        {
            float excess = viewSize.Y - contentSize.Y;
            min.Y -= excess * pivot.Y;
            max.Y += excess * (1 - pivot.Y);
        }

        return (min, max);
    }

    private void Settle(ref float position, ref float velocity, float offset, float dt)
    {
        if (MovementType == Movement.Elastic && offset != 0)
        {
            position = SmoothDamp(position, position + offset, ref velocity, Elasticity, dt);
            if (MathF.Abs(velocity) < 1)
            {
                velocity = 0;
            }
        }
        else if (Inertia)
        {
            // below a few units a second the glide is invisible; stopping it lets the screen stand still
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 5)
            {
                velocity = 0;
            }

            position += velocity * dt;
        }
        else
        {
            velocity = 0;
        }
    }

    private float GetNormalized(int axis)
    {
        var (viewMin, viewMax) = LocalRect;
        var (contentMin, contentMax) = ContentBounds();
        float viewSize = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float contentSize = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float hidden = contentSize - viewSize;
        if (hidden <= 0.001f)
        {
            return axis == 0 ? 0f : 1f;
        }

        float value = axis == 0 ? (viewMin.X - contentMin.X) / hidden : (viewMin.Y - contentMin.Y) / hidden;
        return value;
    }

    private void SetNormalized(int axis, float value)
    {
        var (viewMin, viewMax) = LocalRect;
        var (contentMin, contentMax) = ContentBounds();
        float viewSize = axis == 0 ? viewMax.X - viewMin.X : viewMax.Y - viewMin.Y;
        float contentSize = axis == 0 ? contentMax.X - contentMin.X : contentMax.Y - contentMin.Y;
        float hidden = contentSize - viewSize;
        if (hidden <= 0.001f)
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        var position = _content.AnchoredPosition;
        if (axis == 0)
        {
            position.X += viewMin.X - (value * hidden) - contentMin.X;
        }
        else
        {
            position.Y += viewMin.Y - (value * hidden) - contentMin.Y;
        }

        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (_content.AnchoredPosition == position)
        {
            return;
        }

        _content.AnchoredPosition = position;
        OnValueChanged?.Invoke(NormalizedPosition);
    }

    // a canvas point in the view's layout terms (y upwards), for drag deltas
    private Vector2 ToLayoutSpace(Vector2 canvasPoint)
    {
        if (!TryCanvasToLocal(canvasPoint, out var local))
        {
            return Vector2.Zero;
        }

        return new Vector2(local.X, -local.Y);
    }
}
