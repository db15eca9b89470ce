using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.History;

/// <summary>
/// One row of the statistics: an icon at the reading start, the row's name beside it and the value at the far end.
/// Laid out each time the row becomes visible, so it follows the reading direction of the language.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: dataText, describeText, iconRt, describeRt, dataRt
public sealed class StatsItem : Component
{
    /// <summary>The value.</summary>
    public Label? dataText;

    /// <summary>The row's name.</summary>
    public Label? describeText;

    public Node? iconRt;

    public Node? describeRt;

    public Node? dataRt;

    /// <summary>Places icon, name and value for the current reading direction.</summary>
    public void Layout()
    {
        bool arabic = LanguageService.Instance.isArabic();
        if (iconRt != null)
        {
            var anchor = new Vector2(arabic ? 1 : 0, 0.5f);
            iconRt.AnchorMin = anchor;
            iconRt.AnchorMax = anchor;
            iconRt.AnchoredPosition = new Vector2(arabic ? -75 : 75, 0);
        }

        if (describeRt != null)
        {
            SetOffsets(describeRt, arabic ? new Vector2(300, 40) : new Vector2(140, 40), arabic ? new Vector2(-140, -40) : new Vector2(-300, -40));
        }

        if (dataRt != null)
        {
            SetOffsets(dataRt, arabic ? new Vector2(50, 40) : new Vector2(600, 40), arabic ? new Vector2(-600, -40) : new Vector2(-50, -40));
        }

        dataText?.HAlign = arabic ? HorizontalAlign.Left : HorizontalAlign.Right;
        describeText?.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
    }

    protected override void OnEnable() => Layout();

    // a rectangle stretched over the row, inset by its lower-left and upper-right offsets
    private static void SetOffsets(Node node, Vector2 min, Vector2 max)
    {
        var centre = new Vector2(0.5f, 0.5f);
        node.SetRect(Vector2.Zero, Vector2.One, centre, (min + max) / 2, max - min);
    }
}
#pragma warning restore IDE1006
