/*
 * Builds the node tree of the question detail dialog and stores its parts in the dialog's fields.
 * Layout makes the frame first, because the question label and the answer capsules hang on its
 * body, then calls AddAnswer for each slot of the dialog's answers array. AddAnswer in turn calls
 * AddMarker for the ring at either end. Only structure and looks are set here: question and answer
 * texts are left unfilled and the ticks start inactive.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using SkiaSharp;

namespace Sagora.History.Browser;

/// <summary>The question detail dialog: the question at the top, the four answers as capsules at the foot.</summary>
public sealed class QuestionDetailDialogTemplate : DialogTemplate<QuestionDetailDialog>
{
    public const float Width = 920f;

    public const string TitleKey = "QUESTION";

    private const float AnswerHeight = 124f;
    private const float AnswerGap = 18f;
    private const float MarkerSize = 64f;

    protected override void Layout(Node root, QuestionDetailDialog dialog)
    {
        // The title goes in empty because the next line binds it to a text key instead.
        var chrome = DialogChrome.Build(root, dialog, string.Empty, new Vector2(Width, QuestionDetailDialog.FrameHeight + 120));
        MenuLook.Bind(chrome.Title, TitleKey);
        dialog.colseBtnRt = MenuLook.PlaceClose(chrome, new Vector2(380, -95));
        dialog.rt = root;

        var body = chrome.Body;
        var text = body.AddChild(new Label("QuestionText")
        {
            FontSize = 46,
            Color = DialogPalette.Text,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Top,
        });
        // Spans the body's width and hangs from its top edge, 10 units down and 120 high.
        text.SetRect(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(0, 120));
        dialog.questionText = text;

        // The array's length decides how many capsules are built, so the dialog must have
        // allocated it before this runs.
        for (int k = 0; k < dialog.answers.Length; k++)
        {
            dialog.answers[k] = AddAnswer(body, k, dialog.answers.Length);
        }
    }

    private static DetailItem AddAnswer(Node body, int k, int count)
    {
        var row = body.AddChild(new Image("Answer" + k)
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = AnswerHeight / 2,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        // Offsets count up from the body's foot, so the index is reversed to keep the first answer
        // on top: with four answers, k = 0 sits at 3 * 142 = 426 and k = 3 at 0.
        float bottom = (count - 1 - k) * (AnswerHeight + AnswerGap);
        row.SetRect(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, bottom), new Vector2(0, AnswerHeight));

        var item = new DetailItem { bg = row };
        // The order matters to code that reads flags: 0 is the left ring, 1 the right.
        item.flags[0] = AddMarker(row, atRight: false);
        item.flags[1] = AddMarker(row, atRight: true);

        var label = row.AddChild(new Label("Text")
        {
            FontSize = 44,
            Color = DialogPalette.Text,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 30,
        });
        // Stretched over the capsule but 2 * 64 + 60 = 188 narrower, which is 94 at each end.
        label.SetRect(Vector2.Zero, Vector2.One, MenuLook.Centre, Vector2.Zero, new Vector2(-(2 * MarkerSize) - 60, -16));
        item.text = label;
        item.textRt = label;
        row.AddComponent(item);
        return item;
    }

    // a ring at one end of the capsule; the right answer's is filled green with a white tick
    private static Image AddMarker(Node row, bool atRight)
    {
        float side = atRight ? 1 : 0;
        var ring = row.AddChild(new Image(atRight ? "MarkerRight" : "MarkerLeft")
        {
            Color = SKColors.Transparent,
            CornerRadius = MarkerSize / 2,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = 4,
        });
        // Both anchors share one point at mid-height of the chosen end, so the ring keeps its size
        // at whatever width the capsule has; the offset's sign flips to move it 70 inwards.
        ring.SetRect(new Vector2(side, 0.5f), new Vector2(side, 0.5f), MenuLook.Centre, new Vector2(atRight ? -70 : 70, 0), new Vector2(MarkerSize, MarkerSize));
        var tick = ring.AddChild(new Image("Tick") { Sprite = MenuLook.Icon("check"), PreserveAspect = true, Active = false });
        tick.Stretch(2);
        return ring;
    }
}
