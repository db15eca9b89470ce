using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.History.Browser;

/// <summary>
/// One answer of the question detail dialog: the answer's text on a capsule, the right one green with a tick in its
/// marker so it reads without colour too. The marker stands at the reading start.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class DetailItem : Component
{
    /// <summary>The text's shift from the capsule's centre, away from the marker.</summary>
    public const float TextShift = 30f;

    public Label? text;

    public Image? bg;

    public Node? textRt;

    /// <summary>The markers: 0 at the left for left-to-right reading, 1 at the right for Arabic.</summary>
    public Node?[] flags = new Node?[2];

    /// <summary>The capsule's looks: 0 another answer, 1 the right one (fill, outline).</summary>
    public (SKColor Fill, SKColor Outline)[] sprites =
    [
        (DialogPalette.PanelRaised, DialogPalette.Outline),
        (new SKColor(0x1F, 0x7A, 0x4C), DialogPalette.Right),
    ];

    /// <summary>True when this row shows the right answer.</summary>
    public bool correct;

    public void Init(string str, bool correct)
    {
        this.correct = correct;
        bool arabic = LanguageService.Instance.isArabic();
        if (text != null)
        {
            text.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
            LanguageService.Instance.FixTextForUI(text, str);
        }

        if (bg != null)
        {
            var look = sprites[correct ? 1 : 0];
            bg.Color = look.Fill;
            bg.OutlineColor = look.Outline;
        }

        textRt?.AnchoredPosition = new Vector2(arabic ? -TextShift : TextShift, 0);
        flags[0]?.Active = !arabic;
        flags[1]?.Active = arabic;
        foreach (var flag in flags)
        {
            if (flag?.FindDescendant("Tick") is { } tick)
            {
                tick.Active = correct;
            }

            if (flag is Image ring)
            {
                ring.Color = correct ? DialogPalette.Right : SKColors.Transparent;
                ring.OutlineColor = correct ? SKColors.White : DialogPalette.Outline;
            }
        }
    }
}
#pragma warning restore IDE1006
