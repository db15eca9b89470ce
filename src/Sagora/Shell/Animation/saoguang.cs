using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Animation;

/// <summary>
/// A sweeping shine: each time it is shown, <see cref="guan"/> travels from <see cref="Startposition"/> to
/// <see cref="endposition"/> over <see cref="finishtime"/>, jumps back, waits <see cref="delay"/> and sweeps again,
/// for ever; with <see cref="Alpha"/> its image fades in over the first half of the sweep and out over the second.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the game's own names, the class name too
public sealed class saoguang : Component
{
    public Vector2 Startposition;

    public Vector2 endposition;

    /// <summary>The moving element.</summary>
    public Node? guan;

    /// <summary>Seconds between sweeps.</summary>
    public float delay;

    /// <summary>Seconds of one sweep.</summary>
    public float finishtime = 1f;

    /// <summary>The running sweep.</summary>
    public Sequence? myse;

    /// <summary>Fade the image in and out during each sweep.</summary>
    public bool Alpha;

    protected override void OnEnable()
    {
        myse?.Kill();
        myse = null;
        var shine = guan;
        if (shine == null)
        {
            return;
        }

        var start = Startposition;
        shine.AnchoredPosition = start;
        var sequence = Tweens.Sequence();
        sequence.SetLink(shine);
        sequence.Append(shine.DoMove(endposition, finishtime));
        sequence.AppendCallback(() => shine.AnchoredPosition = start);
        if (Alpha && shine is Image image)
        {
            var colour = image.Color;
            image.Color = colour.WithAlpha(0);
            sequence.Insert(0, image.DoColor(colour.WithAlpha(255), finishtime / 2));
            sequence.Insert(finishtime / 2, image.DoColor(colour.WithAlpha(0), finishtime / 2));
        }

        sequence.AppendInterval(delay);
        sequence.SetLoops(-1);
        myse = sequence;
    }

    protected override void OnDisable()
    {
        myse?.Kill();
        myse = null;
    }
}
#pragma warning restore IDE1006, CS8981
