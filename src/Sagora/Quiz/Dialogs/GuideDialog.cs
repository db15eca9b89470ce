using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz.Dialogs;

/// <summary>
/// Shows a new player, once ever, that the back button takes the money and leaves: while it shows, the question panel
/// lifts its back button above the dark mask, and a pulsing light marks it. The guide fades in and out and stays
/// where its template put it.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: lightImg, OnDialgShow
public sealed class GuideDialog : Dialog
{
    /// <summary>The key that records that the guide was shown.</summary>
    public const string GuideKey = "Levea_Take_Money_Guide";

    /// <summary>Seconds between the request and the guide.</summary>
    public const float OpenDelaySeconds = 0.3f;

    /// <summary>Seconds of one pulse of the light.</summary>
    public const float PulseSeconds = 1f;

    /// <summary>How much larger than the back button its halo is.</summary>
    public const float HaloMargin = 56f;

    /// <summary>The light that pulses around the back button.</summary>
    public Image? lightImg;

    /// <summary>The tip beside the light, which follows the back button to its side of the screen.</summary>
    internal Node? Tip { get; set; }

    /// <summary>
    /// Offers the guide: only on the second question of a game (one right answer), to a player who has never won
    /// money, is not in the "ErrorMoneyUser" group and has not seen it. It is then recorded as seen at once.
    /// </summary>
    public static void Open()
    {
        var store = PlatformServices.Store;
        if (ShareClass.grade != 1 || store.HasKey(GuideKey) || GameData.MoneyEarned > 0 || Experiments.ErrorMoneyUser == 1)
        {
            return;
        }

        store.SetInt(GuideKey, 1);
        DialogManager.Instance?.Show(DialogType.Guide, OpenDelaySeconds);
    }

    public override void Show() => ShowWithFade();

    public override void Hide() => HideWithFade();

    /// <summary>The guide keeps the place its template gave it.</summary>
    public override void SetDialogPos(Vector2 pos)
    {
    }

    protected override void Awake()
    {
        // the first show: the light pulses from now on, for as long as the guide exists
        lightImg?.DoColor(ShareClass.transparent, PulseSeconds).SetEase(Ease.InCubic).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnEnable() => ShareClass.isGuide = true;

    protected override void OnDisable() => ShareClass.isGuide = false;

    protected override void OnDialgShow()
    {
        PointAtBackButton();
        ShareEvent.GuidePresent();
    }

    protected override void AfterDialogHide() => ShareEvent.GuideDismiss();

    // the light sits on the back button wherever the screen laid it out (its corner flips for Arabic)
    private void PointAtBackButton()
    {
        var back = GamePanel.Instance?.backRt;
        if (lightImg == null || back == null || !Node.TryCanvasToLocal(back.WorldCenter, out var local))
        {
            return;
        }

        var size = Node.Size;
        var position = new Vector2(local.X - (size.X / 2), (size.Y / 2) - local.Y);
        lightImg.AnchoredPosition = position;
        lightImg.SizeDelta = back.Size + new Vector2(HaloMargin, HaloMargin);
        if (Tip != null)
        {
            bool left = position.X < 0;
            Tip.AnchorMin = Tip.AnchorMax = new Vector2(0.5f, 0.5f);
            Tip.Pivot = new Vector2(left ? 0 : 1, 1);
            Tip.AnchoredPosition = new Vector2(left ? -size.X / 2 + 60 : size.X / 2 - 60, position.Y - 140);
        }
    }
}
#pragma warning restore IDE1006
