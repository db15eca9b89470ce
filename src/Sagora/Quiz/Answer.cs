using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;

namespace Sagora.Quiz;

/// <summary>
/// One answer button of the question panel. A tap raises <see cref="ShareEvent.AnswerClick"/> with this answer,
/// unless input is locked or the answer was already tapped wrong; the panel and the controller judge it from there.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: Prop3Recore
public sealed class Answer : Component, IAnswer
{
    /// <summary>The label's sideways offset that leaves room for the letter badge (mirrored in Arabic).</summary>
    public const float TextOffset = 35f;

    /// <summary>The button's rectangle.</summary>
    public Button rt = null!;

    /// <summary>The answer text.</summary>
    public Label text = null!;

    /// <summary>The background (the button itself).</summary>
    public Image img = null!;

    /// <summary>The label's rectangle.</summary>
    public Node textRt = null!;

    /// <summary>The letter badge: index 0 on the left for left-to-right languages, index 1 on the right for Arabic.</summary>
    public Node[] flags = [];

    /// <summary>The looks of the background: 0 normal, 2 right, 3 wrong.</summary>
    public AnswerLook[] bgs = AnswerLook.CreateSet();

    /// <summary>True when this is the right answer.</summary>
    public bool correct;

    /// <summary>The look saved by the hint while it passes over this answer.</summary>
    public AnswerLook? cacheSprite;

    /// <summary>True once this answer was tapped and is wrong: it cannot be tapped again.</summary>
    public bool pickIncorrect;

    /// <summary>True once the lifeline that removes two wrong answers slid it out.</summary>
    public bool isRemoveed;

    /// <summary>The ✓ or ✗ beside the text once the answer is judged.</summary>
    public Image mark = null!;

    private AnswerLook _look = null!;
    private string? _keyHint;

    public string AnswerText => text.Text;

    public bool IsCorrect => correct;

    /// <summary>The look shown now.</summary>
    internal AnswerLook Look => _look;

    /// <summary>Puts a new answer on the button: normal look, back in place, nothing tapped or removed.</summary>
    public void Init(string answer, bool correct)
    {
        LanguageService.Instance.FixTextForUI(text, answer);
        this.correct = correct;
        SetLook(bgs[0]);
        pickIncorrect = false;
        isRemoveed = false;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = 0 };
        bool arabic = LanguageService.Instance.isArabic();
        textRt.AnchoredPosition = textRt.AnchoredPosition with { X = arabic ? -TextOffset : TextOffset };
        text.HAlign = arabic ? Engine.Text.HorizontalAlign.Right : Engine.Text.HorizontalAlign.Left;
        flags[0].Active = !arabic;
        flags[1].Active = arabic;

        // the mark sits at the end the text runs towards
        float markX = MathF.Abs(mark.AnchoredPosition.X);
        mark.AnchorMin = mark.AnchorMax = new Vector2(arabic ? 0f : 1f, 0.5f);
        mark.AnchoredPosition = mark.AnchoredPosition with { X = arabic ? markX : -markX };
    }

    /// <summary>A tap (or the answer's key): reports the choice unless input is locked or this answer was already wrong.</summary>
    public void OnBtnClick()
    {
        if (ShareClass.closeIO || pickIncorrect)
        {
            return;
        }

        pickIncorrect = !correct;
        ShareEvent.AnswerClick(this);
    }

    /// <summary>Shows the right look; returns whether this is the right answer.</summary>
    public bool Correct()
    {
        SetLook(bgs[2]);
        return correct;
    }

    /// <summary>Shows the wrong look.</summary>
    public void Incorrect() => SetLook(bgs[3]);

    /// <summary>Slides the button out of the screen sideways: to the left when <paramref name="left"/>, else to the right.</summary>
    public void Remove(bool left)
    {
        float distance = left ? -ShareClass.screenSize.X : ShareClass.screenSize.X;
        rt.DoMoveX(rt.AnchoredPosition.X + distance, 0.3f).SetEase(Ease.InBack);
    }

    /// <summary>Saves the look shown now and shows the right look; returns whether this is the right answer.</summary>
    public bool Prop3Cache()
    {
        cacheSprite = _look;
        SetLook(bgs[2]);
        return correct;
    }

    /// <summary>Brings back the look saved by <see cref="Prop3Cache"/>.</summary>
    public void Prop3Recore()
    {
        if (cacheSprite != null)
        {
            SetLook(cacheSprite);
        }
    }

    protected override void Awake()
    {
        _keyHint = rt.KeyHint;
        rt.OnClick += OnBtnClick;
        _look = bgs[0];
    }

    protected override void OnDestroy()
    {
        rt.OnClick -= OnBtnClick;
    }

    private void SetLook(AnswerLook look)
    {
        _look = look;
        look.ApplyTo(img, mark);

        // a judged answer shows its mark where the key was; the key comes back with the next question
        rt.KeyHint = look.ShowsKey ? _keyHint : null;
    }
}
#pragma warning restore IDE1006
