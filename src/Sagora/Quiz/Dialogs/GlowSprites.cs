using Sagora.Engine.Rendering;

namespace Sagora.Quiz.Dialogs;

/// <summary>The two lights the end dialogs draw themselves: the rays of the top prize and the halo of the take-money guide.</summary>
public static class GlowSprites
{
    // twelve gold rays fading out from the middle
    private static readonly Lazy<Sprite> RaysSprite = new(() => Sprite.FromSvg(
        "BigWinRays",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\"><defs><radialGradient id=\"g\" gradientUnits=\"userSpaceOnUse\" " +
        "cx=\"100\" cy=\"100\" r=\"100\"><stop offset=\"0\" stop-color=\"#FFE7A3\" stop-opacity=\"0.95\"/><stop offset=\"0.4\" " +
        "stop-color=\"#F5C542\" stop-opacity=\"0.45\"/><stop offset=\"1\" stop-color=\"#F5C542\" stop-opacity=\"0\"/></radialGradient></defs>" +
        "<circle cx=\"100\" cy=\"100\" r=\"46\" fill=\"url(#g)\"/><path fill=\"url(#g)\" d=\"M100 100 L199.5 89.5 L199.5 110.5 Z " +
        "M100 100 L191.4 140.7 L180.9 158.8 Z M100 100 L158.8 180.9 L140.7 191.4 Z M100 100 L110.5 199.5 L89.5 199.5 Z " +
        "M100 100 L59.3 191.4 L41.2 180.9 Z M100 100 L19.1 158.8 L8.6 140.7 Z M100 100 L0.5 110.5 L0.5 89.5 Z " +
        "M100 100 L8.6 59.3 L19.1 41.2 Z M100 100 L41.2 19.1 L59.3 8.6 Z M100 100 L89.5 0.5 L110.5 0.5 Z " +
        "M100 100 L140.7 8.6 L158.8 19.1 Z M100 100 L180.9 41.2 L191.4 59.3 Z\"/></svg>"));

    // a capsule outline with a soft outer glow, white so that the image's colour tints it
    private static readonly Lazy<Sprite> HaloSprite = new(() => Sprite.FromSvg(
        "GuideHalo",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 240 140\">" +
        "<rect x=\"8\" y=\"8\" width=\"224\" height=\"124\" rx=\"62\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.18\" stroke-width=\"16\"/>" +
        "<rect x=\"14\" y=\"14\" width=\"212\" height=\"112\" rx=\"56\" fill=\"none\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"8\"/>" +
        "<rect x=\"18\" y=\"18\" width=\"204\" height=\"104\" rx=\"52\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"5\"/></svg>"));

    /// <summary>Gold rays around a bright middle.</summary>
    public static Sprite Rays => RaysSprite.Value;

    /// <summary>A glowing capsule outline, twice as wide as high at rest.</summary>
    public static Sprite Halo => HaloSprite.Value;
}
