using Sagora.Engine.Platform;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>
/// A timeline of tweens and callbacks: appended one after another, joined to run alongside the previous one, or
/// inserted at a time. The sequence plays, loops and completes as one tween (linearly: ease its parts). A nested
/// tween's delay moves its start; an endless nested tween plays once. Build it before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private double _lastStart;

    public Sequence()
    {
        SetRecyclable(false);
    }

    /// <summary>Adds <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start of the previously added part, so both run together.</summary>
    public Sequence Join(Tween tween) => Add(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> starting at <paramref name="time"/> seconds.</summary>
    public Sequence Insert(float time, Tween tween) => Add(MathF.Max(0, time), tween);

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanChange())
        {
            return this;
        }

        Duration += MathF.Max(0, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> after everything so far.</summary>
    public Sequence AppendCallback(Action callback) => AddCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => AddCallback(MathF.Max(0, time), callback);

    internal void ResetEntries() => _entries.Clear();

    internal int EntryCount => _entries.Count;

    internal Tween? ChildAt(int index) => _entries[index].Tween;

    /// <summary>The one node every part of the sequence animates, if there is exactly one.</summary>
    internal Node? SoleTargetNode()
    {
        Node? sole = null;
        for (int i = 0; i < _entries.Count; i++)
        {
            var tween = _entries[i].Tween;
            if (tween == null)
            {
                continue;
            }

            var node = tween is Sequence nested ? nested.SoleTargetNode() : tween.Target as Node;
            if (node == null || (sole != null && sole != node))
            {
                return null;
            }

            sole = node;
        }

        return sole;
    }

    protected override void Render(double fromLocal, double toLocal, bool jump, bool includeStart)
    {
        if (toLocal >= fromLocal)
        {
            for (int i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                if (entry.Callback != null)
                {
                    double t = entry.Start;
                    if (!jump && (t > fromLocal || (includeStart && t >= fromLocal)) && t <= toLocal)
                    {
                        entry.Callback();
                    }

                    continue;
                }

                var tween = entry.Tween!;
                if (!tween.IsActive || entry.Start > toLocal || (entry.End < fromLocal && tween.HasStarted))
                {
                    continue;
                }

                tween.MoveTo(toLocal - entry.Start, jump);
            }
        }
        else
        {
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                var entry = _entries[i];
                if (entry.Callback != null)
                {
                    double t = entry.Start;
                    if (!jump && t >= toLocal && t < fromLocal)
                    {
                        entry.Callback();
                    }

                    continue;
                }

                var tween = entry.Tween!;
                if (!tween.IsActive || !tween.HasStarted || entry.Start > fromLocal || entry.End < toLocal)
                {
                    continue;
                }

                tween.MoveTo(toLocal - entry.Start, jump);
            }
        }
    }

    protected override void ResetState()
    {
        _entries.Clear();
        _lastStart = 0;
    }

    private bool CanChange()
    {
        if (HasStarted)
        {
            Services.Log.Warning("A sequence cannot change once it has started");
            return false;
        }

        return true;
    }

    private Sequence Add(double time, Tween tween)
    {
        if (!CanChange() || tween == this || tween.Parent != null)
        {
            return this;
        }

        if (tween.Loops < 0)
        {
            Services.Log.Warning("An endless tween inside a sequence plays once");
            tween.SetLoops(1);
        }

        tween.Parent = this;
        double start = time + tween.Delay;
        tween.Delay = 0;
        var entry = new Entry(start, start + tween.FullDuration, tween, null);
        InsertSorted(entry);
        _lastStart = time;
        Duration = (float)Math.Max(Duration, entry.End);
        return this;
    }

    private Sequence AddCallback(double time, Action callback)
    {
        if (!CanChange())
        {
            return this;
        }

        InsertSorted(new Entry(time, time, null, callback));
        Duration = (float)Math.Max(Duration, time);
        return this;
    }

    // entries stay ordered by start time; equal starts keep the order they were added in
    private void InsertSorted(Entry entry)
    {
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        _entries.Insert(index, entry);
    }

    private readonly record struct Entry(double Start, double End, Tween? Tween, Action? Callback);
}
