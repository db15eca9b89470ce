using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Services;
using Sagora.Shell.Dialogs;

namespace Sagora.History.Browser;

/// <summary>
/// A question of the history in full: its text and its four answers in a fresh order each time, the right one
/// marked. The panel grows with the question's text.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class QuestionDetailDialog : Dialog
{
    /// <summary>The panel's height beyond the question's text: title, answers and margins.</summary>
    public const float FrameHeight = 850f;

    /// <summary>The question to show; set before the dialog opens.</summary>
    public static Question? question;

    public Node? rt;

    public Label? questionText;

    public Node? colseBtnRt;

    public DetailItem?[] answers = new DetailItem?[4];

    public void Refresh()
    {
        var shown = question;
        if (shown == null || questionText == null)
        {
            return;
        }

        var language = LanguageService.Instance;
        language.FixTextForUI(questionText, Toolkit.LineFeedEastAsian(shown.question));
        float textHeight = MathF.Ceiling(questionText.PreferredSize.Y);
        questionText.SizeDelta = new Vector2(questionText.SizeDelta.X, textHeight);
        var panel = rt ?? Node;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, textHeight + FrameHeight);

        List<string> texts = [shown.ans1, shown.ans2, shown.ans3, shown.ans4];
        Toolkit.Disorganize(texts);
        for (int k = 0; k < answers.Length && k < texts.Count; k++)
        {
            answers[k]?.Init(texts[k], texts[k] == shown.ans1);
        }

        colseBtnRt?.AnchoredPosition = new Vector2(language.isArabic() ? -380 : 380, -95);
    }

    protected override void OnDialgShow()
    {
        Refresh();
        AnalyticsManager.TapHistoryQuestion(CollectPanel.subIndex);
    }

    [StaticReset]
    internal static void ResetQuestion() => question = null;
}
#pragma warning restore IDE1006
