using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Shell.Animation;

/// <summary>
/// A pulsing glow of three rings: on the first frame each, 0.7 s after the one before, grows to (1.2, 1.5) and
/// fades its image out over 2.1 s, again and again from the start.
/// </summary>
#pragma warning disable IDE1006 // the game's own field names
public sealed class OutLight : Component
{
    public const float PulseSeconds = 2.1f;

    public const float StaggerSeconds = 0.7f;

    public static readonly Vector2 PulseScale = new(1.2f, 1.5f);

    /// <summary>The three rings.</summary>
    public Node[] rects = [];

    /// <summary>Their images.</summary>
    public Image[] imgs = [];

    protected override void Start()
    {
        for (int i = 0; i < rects.Length; i++)
        {
            float wait = StaggerSeconds * i;
            rects[i].DoScale(PulseScale, PulseSeconds).SetDelay(wait).SetLoops(-1);
            if (i < imgs.Length)
            {
                var image = imgs[i];
                image.DoColor(image.Color.WithAlpha(0), PulseSeconds).SetDelay(wait).SetLoops(-1);
            }
        }
    }
}
#pragma warning restore IDE1006
