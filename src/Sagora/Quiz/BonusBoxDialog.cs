using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Services.Ads;
using Sagora.Shell;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// The bonus box of the ladder's fifth and tenth steps (in the bonus group): a gift box drops, opens and turns over a
/// card with one lifeline charge, given at once; a rewarded video doubles it.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: BoxRt, iconBgRt, btnCg, rewardType, OnDialgShow
public sealed class BonusBoxDialog : Dialog
{
    /// <summary>Seconds each opening frame of the box shows.</summary>
    public const float FrameSeconds = 0.03f;

    /// <summary>The lifeline the box holds: 0, 1 or 2 for lifelines 1, 2 and 3; set just before each request.</summary>
    public static int rewardType;

    /// <summary>The box.</summary>
    public Node BoxRt = null!;

    /// <summary>The reward card, with its children "Bg" and "Icon".</summary>
    public Node iconBgRt = null!;

    /// <summary>The two buttons, an opacity group.</summary>
    public Node btnCg = null!;

    /// <summary>The puff of dust when the box lands.</summary>
    public ParticleSystem dust = null!;

    /// <summary>The sparkles around the turned card.</summary>
    public ParticleSystem light = null!;

    /// <summary>
    /// 0–4 opening frames of the box of lifelines 1 and 2, 5–9 those of lifeline 3, 10 the card turned, 11 the card
    /// before it turns, 12–14 the icons of lifelines 1–3.
    /// </summary>
    public Sprite[] sprites = [];

    public Image boxImg = null!;

    public Image iconBgImg = null!;

    public Image iconImg = null!;

    /// <summary>Collects the box.</summary>
    public Button collectBtn = null!;

    /// <summary>Doubles the box for a rewarded video.</summary>
    public Button doubleBtn = null!;

    private static readonly WaitInstruction Landed = Wait.Seconds(1f);
    private static readonly WaitInstruction OpenFrame = Wait.Seconds(FrameSeconds);
    private static readonly WaitInstruction Opened = Wait.Seconds(0.5f);

    private Coroutine? _animation;

    /// <summary>The fade of the bonus box: no pop.</summary>
    public override void Show() => ShowWithFade();

    public override void Hide() => HideWithFade();

    /// <summary>A tap on collect (ignored during the animation): the box closes with its charge given.</summary>
    public void OnCollectBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        Hide();
    }

    /// <summary>A tap on double (ignored during the animation): a rewarded video, or a rewarded interstitial, pays a second charge.</summary>
    public void OnDoubleBtnClick()
    {
        if (ShareClass.closeIO)
        {
            return;
        }

        var ads = AdManager.Instance;
        if (ads == null)
        {
            return;
        }

        if (ads.IsRewardCache())
        {
            AdManager.rewardType = RewardType.BonusBox;
            ads.ShowReward();
        }
        else if (ads.IsRewardInterCached())
        {
            AdManager.rewardType = RewardType.BonusBox;
            ads.ShowRewardedInterstitialAd();
        }
    }

    protected override void Awake()
    {
        boxImg = (Image)BoxRt;
        iconBgImg = (Image)iconBgRt.Find("Bg")!;
        iconImg = (Image)iconBgRt.Find("Icon")!;
        collectBtn.OnClick += OnCollectBtnClick;
        doubleBtn.OnClick += OnDoubleBtnClick;
    }

    protected override void OnDestroy()
    {
        collectBtn.OnClick -= OnCollectBtnClick;
        doubleBtn.OnClick -= OnDoubleBtnClick;
        ShareEvent.OnRewardFinish -= OnRewardFinish;
    }

    protected override void OnDialgShow()
    {
        boxImg.Color = SKColors.White;
        BoxRt.Scale = Vector2.One;
        iconBgRt.AnchoredPosition = Vector2.Zero;
        iconBgRt.Scale = Vector2.Zero;
        iconBgImg.Sprite = sprites[11];
        btnCg.Opacity = 0f;
        iconImg.Active = false;
        light.Active = true;
        light.Clear();

        _animation?.Stop();
        _animation = StartCoroutine(OpenBox());
        AddOne();
        ShareEvent.OnRewardFinish -= OnRewardFinish;
        ShareEvent.OnRewardFinish += OnRewardFinish;
    }

    protected override void OnDialogHide()
    {
        ShareEvent.OnRewardFinish -= OnRewardFinish;
        GameManager.jumpTime = (float)Time.TimeSinceStart;
        light.Clear();
        light.Active = false;
    }

    // the box's lifeline stock goes up by one, and the question panel shows the new count
    private static void AddOne()
    {
        switch (rewardType)
        {
            case 0:
                GameData.Prop1 += 1;
                break;
            case 1:
                GameData.Prop2 += 1;
                break;
            default:
                GameData.Prop3 += 1;
                break;
        }

        ShareEvent.PropCountChange();
    }

    private void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.BonusBox)
        {
            return;
        }

        AddOne();
        Hide();
    }

    private IEnumerator OpenBox()
    {
        int first = rewardType == 2 ? 5 : 0;
        boxImg.Sprite = sprites[first];

        // it drops and lands with a squash, a thump and a puff of dust
        BoxRt.AnchoredPosition = new Vector2(30, 1500);
        yield return BoxRt.DoMoveY(-100, 0.4f).SetEase(Ease.InCubic);
        BoxRt.DoScale(new Vector2(1.2f, 0.8f), 0.1f).SetLoops(2, LoopType.Yoyo);
        SoundManager.Instance?.PlayOneShot("boxDrop");
        dust.Burst(28);
        boxImg.Sprite = sprites[first];
        yield return Landed;

        // it hops open and the card rises out of it
        SoundManager.Instance?.PlayOneShot("boxOpen");
        BoxRt.DoMoveY(0, 0.1f).SetLoops(2, LoopType.Yoyo);
        BoxRt.DoScale(new Vector2(0.8f, 1.2f), 0.1f).SetLoops(2, LoopType.Yoyo);
        iconBgRt.DoMoveY(500, 0.3f).SetEase(Ease.OutQuad).SetDelay(0.1f);
        iconBgRt.DoScale(1f, 0.4f).SetDelay(0.07f);
        for (int i = 0; i < 5; i++)
        {
            boxImg.Sprite = sprites[first + i];
            yield return OpenFrame;
        }

        yield return Opened;

        // the card turns over to show what the box held, then the box gives way to the buttons
        var reveal = Tweens.Sequence();
        reveal.Append(iconBgRt.DoScale(new Vector2(0f, 1f), 0.3f).SetEase(Ease.InQuad));
        reveal.AppendCallback(TurnCard);
        reveal.Append(iconBgRt.DoScale(Vector2.One, 0.3f).SetEase(Ease.OutQuad));
        reveal.Append(boxImg.DoColor(SKColors.White.WithAlpha(0), 0.5f));
        reveal.Append(iconBgRt.DoMoveY(200, 0.5f));
        reveal.Append(btnCg.DoFade(1f, 0.5f));
        reveal.SetLink(Node);
        yield return reveal;
        ShareClass.closeIO = false;
    }

    private void TurnCard()
    {
        iconBgImg.Sprite = sprites[10];
        iconImg.Sprite = sprites[12 + Math.Clamp(rewardType, 0, 2)];
        iconImg.Active = true;
        light.Play();
    }
}
#pragma warning restore IDE1006
