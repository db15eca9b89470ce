using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Quiz;
using Sagora.Shell.Dialogs;

namespace Sagora.History.Browser;

/// <summary>
/// One question row of the history list: the question's text, with the searched text in yellow, on a capsule that
/// opens the question's details. Rows are pooled: <see cref="Init"/> fills a row for whichever question it shows now.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class CollectItem : Component
{
    public const string htmlColorL = "<color=\"#ffff00\">";

    public const string htmlColorR = "</color>";

    /// <summary>Where the text sits from the row's centre: clear of the chevron at the reading end.</summary>
    public const float TextShift = 35f;

    // the marks put round a match before Arabic shaping, turned into the colour tags after it
    private const char MarkEnd = '*';
    private const char MarkStart = '%';

    public Node? rt;

    public Label? text;

    public Node? textRt;

    public Button? btn;

    /// <summary>The coloured edge at the row's reading start.</summary>
    public Node? bg;

    /// <summary>The chevron at the row's reading end.</summary>
    public Node? chevron;

    public Question? question;

    public int index;

    public void Init(int index, Question question)
    {
        this.question = question;
        this.index = index;
        var language = LanguageService.Instance;
        bool arabic = language.isArabic();
        if (text != null)
        {
            text.HAlign = arabic ? HorizontalAlign.Right : HorizontalAlign.Left;
            if (CollectPanel.searchStr.Length == 0)
            {
                language.FixTextForUI(text, Toolkit.LineFeedEastAsian(question.question, 30));
            }
            else
            {
                HighLight(question.question.ToUpper(GameCulture.Culture), CollectPanel.searchStr);
            }
        }

        textRt?.AnchoredPosition = new Vector2(arabic ? TextShift : -TextShift, 0);
        Place(bg, atRight: arabic, pivotToo: true);

        // the chevron turns about its own centre, so it keeps its centre's place and points the reading way
        Place(chevron, atRight: !arabic, pivotToo: false);
        chevron?.Scale = new Vector2(arabic ? -1 : 1, 1);
    }

    /// <summary>Shows the question with the first occurrence of <paramref name="str"/> (both upper-cased) in yellow.</summary>
    public void HighLight(string question, string str)
    {
        if (text == null || this.question == null)
        {
            return;
        }

        string own = this.question.question;
        int p = question.IndexOf(str, StringComparison.Ordinal);
        if (p < 0 || own.Length != question.Length)
        {
            // nothing to mark (or upper-casing changed the length, so positions would not match): the plain text
            LanguageService.Instance.FixTextForUI(text, own);
            return;
        }

        int end = p + str.Length;
        if (LanguageService.Instance.isArabic())
        {
            // an Arabic question is shaped and laid out right to left; the marks travel with the match through that,
            // whatever script the search text is in (an unshaped Arabic question would be unreadable)
            LanguageService.Instance.FixTextForUI(text, own.Insert(end, MarkEnd.ToString()).Insert(p, MarkStart.ToString()));
            ArabicColorText(text.Text);
            return;
        }

        text.RightToLeft = false;
        text.Text = own.Insert(end, htmlColorR).Insert(p, htmlColorL);
    }

    /// <summary>Turns the two marks of a shaped text into the colour tags: whichever comes first opens the colour.</summary>
    public void ArabicColorText(string str)
    {
        if (text == null)
        {
            return;
        }

        int a = str.IndexOf(MarkEnd);
        int b = str.IndexOf(MarkStart);
        if (a < 0 || b < 0)
        {
            text.Text = str.Replace(MarkEnd.ToString(), string.Empty, StringComparison.Ordinal).Replace(MarkStart.ToString(), string.Empty, StringComparison.Ordinal);
            return;
        }

        int first = Math.Min(a, b);
        int second = Math.Max(a, b);
        text.Text = str[..first] + htmlColorL + str[(first + 1)..second] + htmlColorR + str[(second + 1)..];
    }

    public void OnQuestionBtnClick()
    {
        if (question == null)
        {
            return;
        }

        QuestionDetailDialog.question = question;
        DialogManager.Instance?.Show(DialogType.QuestionDetail);
    }

    protected override void Awake()
    {
        btn?.OnClick += OnQuestionBtnClick;
    }

    protected override void OnDestroy()
    {
        btn?.OnClick -= OnQuestionBtnClick;
    }

    // the edge and the chevron change ends with the reading direction, keeping their distance from the edge
    private static void Place(Node? node, bool atRight, bool pivotToo)
    {
        if (node == null)
        {
            return;
        }

        float side = atRight ? 1 : 0;
        node.AnchorMin = node.AnchorMin with { X = side };
        node.AnchorMax = node.AnchorMax with { X = side };
        if (pivotToo)
        {
            node.Pivot = node.Pivot with { X = side };
        }

        node.AnchoredPosition = node.AnchoredPosition with { X = MathF.Abs(node.AnchoredPosition.X) * (atRight ? -1 : 1) };
    }
}
#pragma warning restore IDE1006
