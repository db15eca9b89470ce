using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>
/// A tween of one typed value, read and written through small delegates made once (static lambdas), so a
/// running tween neither boxes nor reflects. The start value is read when the tween starts, unless one was given.
/// </summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    private Func<object, T>? _getter;
    private Action<object, T>? _setter;
    private bool _hasFrom;
    private T _from;

    public T StartValue { get; protected set; }

    public T EndValue { get; protected set; }

    /// <summary>Starts from <paramref name="from"/> instead of the current value.</summary>
    public Tween<T> SetFrom(T from)
    {
        _hasFrom = true;
        _from = from;
        return this;
    }

    internal void Setup(object target, int propertyId, Func<object, T>? getter, Action<object, T> setter, T endValue, float duration)
    {
        Target = target;
        PropertyId = propertyId;
        _getter = getter;
        _setter = setter;
        EndValue = endValue;
        Duration = MathF.Max(0, duration);
        if (target is Node node)
        {
            SetLink(node);
        }
    }

    protected abstract T Lerp(T from, T to, float t);

    protected override void Capture()
    {
        if (_hasFrom)
        {
            StartValue = _from;
        }
        else if (_getter != null && Target != null)
        {
            StartValue = _getter(Target);
        }
    }

    protected override void Render(double fromLocal, double toLocal, bool jump, bool includeStart)
    {
        if (_setter == null || Target == null || Target is Node { IsDestroyed: true })
        {
            return;
        }

        _setter(Target, Lerp(StartValue, EndValue, Progress(toLocal)));
    }

    protected override void ResetState()
    {
        _getter = null;
        _setter = null;
        _hasFrom = false;
        _from = default;
        StartValue = default;
        EndValue = default;
    }
}
