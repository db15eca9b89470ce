namespace Sagora.Engine.Animation;

/// <summary>
/// Identifiers of the properties the node helpers tween. A tween that starts on the same property of the same
/// target as a running standalone tween kills the older one.
/// </summary>
public static class TweenProperty
{
    public const int None = 0;
    public const int AnchoredPosition = 1;
    public const int AnchoredX = 2;
    public const int AnchoredY = 3;
    public const int Scale = 4;
    public const int Rotation = 5;
    public const int Opacity = 6;
    public const int Color = 7;
    public const int SizeDelta = 8;
    public const int FillAmount = 9;

    /// <summary>The first identifier free for the game's own properties.</summary>
    public const int FirstCustom = 1000;
}
