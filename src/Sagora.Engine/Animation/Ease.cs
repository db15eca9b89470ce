namespace Sagora.Engine.Animation;

/// <summary>The standard eases; evaluated by <see cref="Easing.Evaluate"/> without allocation.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
}
