using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>Tweens that are not a node's own property: sequences, plain values through a callback, delayed calls.</summary>
public static class Tweens
{
    /// <summary>The tweens of the running scene tree.</summary>
    public static TweenManager Manager => SceneTree.RequireCurrent(null).Tweens;

    /// <summary>A new empty sequence on the running tree; build it, and it plays from the next frame.</summary>
    public static Sequence Sequence() => Manager.CreateSequence();

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static FloatTween Float(float from, float to, float duration, Action<float> onValue)
    {
        var tween = Manager.RentFloat();
        tween.Setup(onValue, TweenProperty.None, null, static (target, v) => ((Action<float>)target)(v), to, duration);
        tween.SetFrom(from);
        return tween;
    }

    /// <summary>Tweens an integer (rounded to nearest) from <paramref name="from"/> to <paramref name="to"/>, for counters.</summary>
    public static FloatTween Int(int from, int to, float duration, Action<int> onValue)
    {
        var tween = Manager.RentFloat();
        tween.Setup(onValue, TweenProperty.None, null, static (target, v) => ((Action<int>)target)((int)MathF.Round(v)), to, duration);
        tween.SetFrom(from);
        return tween;
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public static Sequence DelayedCall(float delay, Action callback)
    {
        var sequence = Sequence();
        sequence.AppendInterval(delay).AppendCallback(callback);
        return sequence;
    }
}
