using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Localization;

namespace Sagora.Quiz;

/// <summary>
/// Puts the classic game's two corner buttons on the side the script reads from: the back button where a line
/// starts, the ladder (bonus) button where it ends, each centred 75 from its side edge. The favourite star keeps to
/// the ladder button's side.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class Game : Component
{
    /// <summary>How far each corner button's centre stands in from its side edge.</summary>
    public const float CornerX = 75f;

    /// <summary>The back button's rectangle.</summary>
    public Node? backBtnRt;

    /// <summary>The ladder (bonus) button's rectangle.</summary>
    public Node? bonusBtnRt;

    /// <summary>The favourite star beside the ladder button, built for the right-hand side.</summary>
    public Node? starRt;

    protected override void Start()
    {
        if (backBtnRt == null || bonusBtnRt == null)
        {
            return;
        }

        bool arabic = LanguageService.Instance.isArabic();
        float y = backBtnRt.AnchoredPosition.Y;
        Place(backBtnRt, right: arabic, y);
        Place(bonusBtnRt, right: !arabic, y);
        if (starRt != null && arabic)
        {
            var left = new Vector2(0, 1);
            starRt.SetRect(left, left, starRt.Pivot with { X = 1 - starRt.Pivot.X }, starRt.AnchoredPosition with { X = -starRt.AnchoredPosition.X }, starRt.SizeDelta);
        }
    }

    private static void Place(Node node, bool right, float y)
    {
        var corner = new Vector2(right ? 1 : 0, 1);
        node.SetRect(corner, corner, new Vector2(0.5f, 0.5f), new Vector2(right ? -CornerX : CornerX, y), node.SizeDelta);
    }
}
#pragma warning restore IDE1006
