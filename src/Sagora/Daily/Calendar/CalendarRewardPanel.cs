using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>
/// The calendar's reward bar: the month's stars, the four tiers' boxes and the bubble that tells what a tier pays.
/// A tier that has its stars and was not collected yet holds the calendar until it is collected: the bubble stays
/// open on it and the play and back buttons wait.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class CalendarRewardPanel : MonoSingleton<CalendarRewardPanel>
{
    /// <summary>The key of the word after the month's name in the title.</summary>
    public const string BonusKey = "Bonus";

    /// <summary>The key of the line under the title; {0} is the month's name.</summary>
    public const string RewardTipKey = "RewardTip";

    /// <summary>How far the bubble keeps from the side edges of the canvas.</summary>
    private const float BubbleEdge = 20f;

    /// <summary>A tier is ready and must be collected before the calendar lets the player go.</summary>
    public static bool waitCollect;

    /// <summary>The tier the bubble shows; −1 for none.</summary>
    public static int rdpIndex = -1;

    public Label title = null!;

    public Label tip = null!;

    /// <summary>The month's stars.</summary>
    public Label starCount = null!;

    /// <summary>The detail bubble (a button: a tap on it collects a ready tier).</summary>
    public Button rdp = null!;

    /// <summary>The bubble's background.</summary>
    public Image rdpBg = null!;

    /// <summary>The bubble's count labels, one per lifeline.</summary>
    public Label[] rdpText = [];

    /// <summary>The four tiers, tier 0 first.</summary>
    public RewardDaily[] rewradList = [];

    /// <summary>The bubble's two looks: 0 information, 1 ready to collect.</summary>
    public BubbleLook[] rdpSprite = [BubbleLook.Information, BubbleLook.Ready];

    /// <summary>The bubble's breathing, or null.</summary>
    public Sequence? sequence;

    private int _sequenceGeneration;

    /// <summary>The bubble's look: its fill from top to bottom and its outline.</summary>
    public readonly record struct BubbleLook(SKColor Top, SKColor Bottom, SKColor Outline)
    {
        public static BubbleLook Information => new(new SKColor(0x2E, 0x3A, 0x7A), new SKColor(0x22, 0x2E, 0x66), new SKColor(0x6C, 0x7B, 0xD9));

        public static BubbleLook Ready => new(new SKColor(0xFF, 0xE7, 0xA3), new SKColor(0xE9, 0xA8, 0x2B), SKColors.White);
    }

    /// <summary>The month's stars, and each tier's state; the first tier still to reach shows its progress.</summary>
    public void UpdateReward()
    {
        int stars = GameData.DailyStarCount;
        LanguageService.Instance.FixTextForUI(starCount, string.Format(GameCulture.Culture, "{0}/{1}", stars, CalendarGridPanel.MonthStars));
        for (int i = 0; i < rewradList.Length; i++)
        {
            rewradList[i].Init(i, stars);
        }

        ShowNextProgress();
    }

    /// <summary>The title and tip, and the bubble opened on the first tier that waits to be collected.</summary>
    public void UpdateView()
    {
        var language = LanguageService.Instance;
        string month = L10N.Instance.MonthStr();
        string bonus = language.GetText(BonusKey, CalendarGridPanel.NotFound);
        language.FixTextForUI(title, string.Format(GameCulture.Culture, "{0} {1}", month, bonus).ToUpper(GameCulture.Culture));
        language.GetStringByKey(tip, RewardTipKey, CalendarGridPanel.NotFound, month);

        waitCollect = false;
        int stars = GameData.DailyStarCount;
        string rewards = CalendarData.Instance.GetRewardStr();
        for (int i = 0; i < rewradList.Length; i++)
        {
            if (stars >= CalendarData.RewardLimit[i] && rewards[i] == '0')
            {
                waitCollect = true;
                rdpIndex = i;
                OpenRewardDetailPanel();
                break;
            }
        }
    }

    /// <summary>Opens the bubble on tier <see cref="rdpIndex"/>: the ready look that breathes, or the plain one.</summary>
    public void OpenRewardDetailPanel()
    {
        if (rdpIndex is < 0 or >= CalendarData.TierCount)
        {
            return;
        }

        var box = rewradList[rdpIndex];
        if (box.State == RewardState.CanReceive)
        {
            Paint(rdpSprite[1]);
            Breathe();
            waitCollect = true;
        }
        else
        {
            Paint(rdpSprite[0]);
            StopBreathing();
        }

        rdp.KeyHint = box.State == RewardState.CanReceive ? "C" : null;
        rdp.Active = true;
        float half = rdp.SizeDelta.X / 2;
        float edge = (ShareClass.screenSize.X / 2) - half - BubbleEdge;
        rdp.AnchoredPosition = rdp.AnchoredPosition with { X = Math.Clamp(box.rt.AnchoredPosition.X, -edge, edge) };
        rdp.Scale = Vector2.Zero;
        rdp.DoScale(1f, 0.3f).SetEase(Ease.OutBack);

        string count = string.Format(GameCulture.Culture, "x{0}", CalendarData.RewardCount[rdpIndex]);
        foreach (var label in rdpText)
        {
            LanguageService.Instance.FixTextForUI(label, count);
        }
    }

    /// <summary>
    /// A tap on tier <paramref name="index"/>'s box: while a tier waits, only that tier answers, and collects; otherwise
    /// the bubble tells what another tier pays.
    /// </summary>
    public void OnDailyRewardBtnClick(int index)
    {
        if (ShareClass.closeIO || index is < 0 or >= CalendarData.TierCount)
        {
            return;
        }

        if (rewradList[index].State == RewardState.Received)
        {
            return;
        }

        if (waitCollect)
        {
            if (index == rdpIndex)
            {
                OnRewardDetailPanelClick();
            }

            return;
        }

        if (index != rdpIndex || !rdp.Active)
        {
            rdpIndex = index;
            OpenRewardDetailPanel();
        }
    }

    /// <summary>Collects the ready tier the bubble shows: each classic lifeline gains the tier's count, and the box opens.</summary>
    public void OnRewardDetailPanelClick()
    {
        if (ShareClass.closeIO || rdpIndex is < 0 or >= CalendarData.TierCount)
        {
            return;
        }

        int tier = rdpIndex;
        var box = rewradList[tier];
        if (box.State != RewardState.CanReceive)
        {
            return;
        }

        int n = CalendarData.RewardCount[tier];
        GameData.Prop1 += n;
        GameData.Prop2 += n;
        GameData.Prop3 += n;
        ShareEvent.PropCountChange();
        box.SetReceived();
        HideBubble();
        CalendarData.Instance.OnRewardDetailPanelClick(tier);
        waitCollect = false;
        ShowNextProgress();

        DailyRewardDialog.count = n;
        DailyRewardDialog.rdPos = box.boxRt.WorldCenter;
        DialogManager.Instance?.Show(DialogType.DailyReward);
    }

    /// <summary>A tap that hit none of the reward controls closes the bubble, unless a tier waits to be collected.</summary>
    public void OnOutsideTap()
    {
        if (!waitCollect && rdp.Active)
        {
            HideBubble();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        rdp.OnClick += OnRewardDetailPanelClick;
        for (int i = 0; i < rewradList.Length; i++)
        {
            int tier = i;
            ((Button)rewradList[i].rt).OnClick += () => OnDailyRewardBtnClick(tier);
        }
    }

    protected override void OnEnable()
    {
        rdp.Active = false;
        rdpIndex = -1;
        UpdateReward();
        UpdateView();
    }

    protected override void OnDestroy()
    {
        StopBreathing();
        base.OnDestroy();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        waitCollect = false;
        rdpIndex = -1;
    }

    private void HideBubble()
    {
        StopBreathing();
        rdp.KillTweens();
        rdp.Active = false;
        rdpIndex = -1;
    }

    // a ready tier needs no count: the next one still to reach shows how far the month has come
    private void ShowNextProgress()
    {
        bool shown = false;
        foreach (var box in rewradList)
        {
            if (!shown && box.State == RewardState.CantReceive)
            {
                box.ShowProgressText();
                shown = true;
            }
            else
            {
                box.HideProgressText();
            }
        }
    }

    private void Paint(BubbleLook look)
    {
        rdpBg.GradientStart = look.Top;
        rdpBg.GradientEnd = look.Bottom;
        rdpBg.OutlineColor = look.Outline;
        var ink = look.Outline == SKColors.White ? new SKColor(0x1A, 0x12, 0x3A) : SKColors.White;
        foreach (var label in rdpText)
        {
            label.Color = ink;
        }
    }

    // the ready bubble swells and settles in height, over and over, after half a second
    private void Breathe()
    {
        StopBreathing();
        var breath = Tweens.Sequence();
        breath.AppendInterval(0.5f);
        breath.Append(rdpBg.DoScale(new Vector2(1f, 1.02f), 0.3f).SetEase(Ease.Linear));
        breath.Append(rdpBg.DoScale(new Vector2(1f, 0.98f), 0.3f).SetEase(Ease.Linear));
        breath.Append(rdpBg.DoScale(Vector2.One, 0.3f).SetEase(Ease.Linear));
        breath.SetLoops(-1, LoopType.Restart);
        breath.SetLink(rdpBg);
        sequence = breath;
        _sequenceGeneration = breath.Generation;
    }

    private void StopBreathing()
    {
        if (sequence != null && sequence.Generation == _sequenceGeneration && sequence.IsActive)
        {
            sequence.Kill();
        }

        sequence = null;
        rdpBg.Scale = Vector2.One;
    }
}
#pragma warning restore IDE1006
