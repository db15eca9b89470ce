using Sagora.Engine.Animation;
using Sagora.Engine.Scene;

namespace Sagora.Shell.Animation;

/// <summary>A slowly spinning light: from the first frame <see cref="testLight"/> turns −360° every 20 s, evenly, for ever.</summary>
#pragma warning disable IDE1006 // the game's own field name
public sealed class DesignManger : Component
{
    public const float TurnSeconds = 20f;

    public Node? testLight;

    protected override void Start()
    {
        testLight?.DoRotate(-360f, TurnSeconds, RotateMode.Add).SetEase(Ease.Linear).SetLoops(-1);
    }
}
#pragma warning restore IDE1006
