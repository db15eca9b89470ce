/*
 * Builds the guide's nodes and hands the dialog the three it drives: the tap panel, the tip label
 * and the finger. The dialog's step logic then switches the panel and the finger on and off and
 * writes the text.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Quiz;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily.Controller;

/// <summary>The daily guide over the whole screen: a tip card in the middle, the pointing finger and a full-screen tap area.</summary>
public sealed class DailyChallengeGuideDialogTemplate : DialogTemplate<DailyChallengeGuideDialog>
{
    private static Vector2 Center => new(0.5f, 0.5f);

    protected override void Layout(Node root, DailyChallengeGuideDialog dialog)
    {
        root.Stretch();
        var panel = root.AddChild(new Button("PanelButton") { Color = SKColors.Transparent, BlocksInput = true });
        panel.Stretch();
        panel.OnClick += dialog.OnPanelBtnClick;
        dialog.panelBtn = panel;

        var card = root.AddChild(new Image("Tip")
        {
            Color = DialogPalette.Panel,
            CornerRadius = DialogPalette.PanelRadius,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        card.SetRect(Center, Center, Center, new Vector2(0, 60), new Vector2(920, 300));
        dialog.tipText = card.AddChild(new Label("Text")
        {
            FontSize = 46,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 30,
        });
        // The tips differ a lot in length, so the label may shrink its font from 46 down to 30 to
        // fit the card.
        dialog.tipText.Stretch(40);

        dialog.fingerRt = root.AddChild(new Image("Finger") { Sprite = GameLook.Icon("finger"), PreserveAspect = true, Color = DialogPalette.PaleGold });
        // The anchors must stay at the centre because PointAt computes positions from there. The
        // pivot is the middle of the top edge, so the position set is that of the fingertip.
        dialog.fingerRt.SetRect(Center, Center, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(120, 120));
        dialog.fingerRt.Active = false;
    }
}
