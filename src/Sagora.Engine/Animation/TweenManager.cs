using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>
/// Runs the tweens of one scene tree once per frame and recycles the finished ones. Tweens are rented from
/// pools, so a frame in which no tween starts allocates nothing. A tween started on a target's property kills the
/// standalone tween that ran on the same property of the same target; tweens linked to a destroyed node die
/// without callbacks.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = [];
    private readonly Stack<FloatTween> _floats = new();
    private readonly Stack<Vector2Tween> _vectors = new();
    private readonly Stack<ColorTween> _colors = new();
    private readonly Stack<PathTween> _paths = new();
    private readonly Stack<Sequence> _sequences = new();

    /// <summary>Where exceptions thrown by tween callbacks go; by default they propagate.</summary>
    public Action<Exception, string>? ErrorSink { get; set; }

    /// <summary>Standalone tweens and sequences alive now (their parts not counted).</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive && _tweens[i].Parent == null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>Objects waiting in the pools for reuse.</summary>
    public int PooledCount => _floats.Count + _vectors.Count + _colors.Count + _paths.Count + _sequences.Count;

    public FloatTween RentFloat() => Register(_floats.Count > 0 ? _floats.Pop() : new FloatTween());

    public Vector2Tween RentVector2() => Register(_vectors.Count > 0 ? _vectors.Pop() : new Vector2Tween());

    public ColorTween RentColor() => Register(_colors.Count > 0 ? _colors.Pop() : new ColorTween());

    public PathTween RentPath() => Register(_paths.Count > 0 ? _paths.Pop() : new PathTween());

    /// <summary>A new empty sequence, playing from the next frame.</summary>
    public Sequence CreateSequence() => Register(_sequences.Count > 0 ? _sequences.Pop() : new Sequence());

    /// <summary>True while a standalone tween on <paramref name="target"/> (and <paramref name="propertyId"/>, unless 0) is alive.</summary>
    public bool IsTweening(object target, int propertyId = TweenProperty.None)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Target == target && (propertyId == TweenProperty.None || t.PropertyId == propertyId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills the standalone tweens and sequences whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null && t.Target == target)
            {
                Guard(t, () => t.Kill(complete));
                killed++;
            }
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Parent == null)
            {
                Guard(t, () => t.Kill(complete));
            }
        }
    }

    /// <summary>Advances every playing standalone tween by its kind of time, then recycles the dead.</summary>
    public void Update(float deltaTime, float unscaledDeltaTime)
    {
        // tweens started by a callback during this pass begin on the next frame
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent != null)
            {
                continue;
            }

            if (tween.Link is { IsDestroyed: true })
            {
                tween.KillSilently();
                continue;
            }

            if (!tween.IsPlaying)
            {
                continue;
            }

            if (ErrorSink == null)
            {
                tween.Step(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
            else
            {
                try
                {
                    tween.Step(tween.IsUnscaled ? unscaledDeltaTime : deltaTime);
                }
                catch (Exception e)
                {
                    tween.KillSilently();
                    ErrorSink(e, $"tween on {tween.Target ?? "(no target)"}");
                }
            }
        }

        Compact();
    }

    internal void OnTweenBegan(Tween tween)
    {
        if (tween is Sequence sequence && sequence.Target == null && sequence.SoleTargetNode() is { } node)
        {
            sequence.SetTarget(node);
            if (sequence.Link == null)
            {
                sequence.SetLink(node);
            }
        }

        if (tween.Target == null || tween.PropertyId == TweenProperty.None)
        {
            return;
        }

        for (int i = 0; i < _tweens.Count; i++)
        {
            var other = _tweens[i];
            if (other != tween && other.IsActive && other.Parent == null && other.HasStarted
                && other.Target == tween.Target && other.PropertyId == tween.PropertyId)
            {
                other.KillSilently();
            }
        }
    }

    private T Register<T>(T tween)
        where T : Tween
    {
        tween.Activate(this);
        tween.InManagerList = true;
        _tweens.Add(tween);
        return tween;
    }

    private void Guard(Tween tween, Action action)
    {
        if (ErrorSink == null)
        {
            action();
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            tween.KillSilently();
            ErrorSink(e, $"tween on {tween.Target ?? "(no target)"}");
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.Parent != null)
            {
                // a part belongs to its sequence from now on, and is retired with it
                tween.InManagerList = false;
                continue;
            }

            if (tween.IsActive)
            {
                _tweens[write++] = tween;
                continue;
            }

            tween.InManagerList = false;
            Retire(tween);
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private void Retire(Tween tween)
    {
        tween.KillSilently();
        if (tween is Sequence sequence)
        {
            for (int i = 0; i < sequence.EntryCount; i++)
            {
                if (sequence.ChildAt(i) is { } child)
                {
                    child.Parent = null;
                    Retire(child);
                }
            }

            sequence.ResetEntries();
        }

        Recycle(tween);
    }

    private void Recycle(Tween tween)
    {
        if (!tween.Recyclable)
        {
            return;
        }

        tween.ResetForReuse();
        switch (tween)
        {
            case FloatTween f:
                _floats.Push(f);
                break;
            case Vector2Tween v:
                _vectors.Push(v);
                break;
            case ColorTween c:
                _colors.Push(c);
                break;
            case PathTween p:
                _paths.Push(p);
                break;
            case Sequence s:
                _sequences.Push(s);
                break;
        }
    }
}
