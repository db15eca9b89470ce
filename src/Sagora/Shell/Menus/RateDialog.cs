using System.Collections;
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Services;
using Sagora.Shell.Animation;
using Sagora.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Shell.Menus;

/// <summary>
/// Asks the player to rate the game with one to five stars. Rating without a star only shakes the stars; five stars
/// lead to the store page. Offered when the games played reach 6, 15 or 25, and never again once the player rated.
/// </summary>
#pragma warning disable IDE1006 // the game's own names: colseBtnRt, rateIconRt, rateTextRt, stars, starRSA, starSprite, rateIndex
public sealed class RateDialog : Dialog
{
    /// <summary>The profile key set to 1 once the player has rated.</summary>
    public const string HasRateKey = "HasRate";

    /// <summary>Seconds the dialog waits after the game starts before it opens.</summary>
    public const float OpenDelaySeconds = 0.3f;

    /// <summary>Seconds the stars shake when Rate is tapped with none chosen.</summary>
    public const float ShakeSeconds = 0.5f;

    /// <summary>The games-played counts at which the dialog is offered.</summary>
    public static readonly int[] OfferAt = [6, 15, 25];

    public Node? colseBtnRt;

    /// <summary>The rate button's icon.</summary>
    public Node? rateIconRt;

    /// <summary>The rate button's label.</summary>
    public Node? rateTextRt;

    /// <summary>The five stars, left to right.</summary>
    public Image[] stars = [];

    /// <summary>Each star's shake.</summary>
    public GUIRotateSeqenceAnimation[] starRSA = [];

    /// <summary>[0] filled, [1] empty.</summary>
    public Sprite?[] starSprite = new Sprite?[2];

    /// <summary>The chosen star, 0..4; −1 for none.</summary>
    public int rateIndex = -1;

    /// <summary>
    /// Offers the dialog when a classic game starts, 0.3 s later: only when that start brought the games played to
    /// 6, 15 or 25, and never once the player has rated.
    /// </summary>
    public static void Open()
    {
        if (PlatformServices.Store.HasKey(HasRateKey) || Array.IndexOf(OfferAt, GameData.GamesPlayed) < 0)
        {
            return;
        }

        DialogManager.Instance?.Show(DialogType.Rate, OpenDelaySeconds);
    }

    /// <summary>Fills stars 0..<paramref name="index"/> and empties the rest.</summary>
    public void OnStarBtnClick(int index)
    {
        if (index < 0 || index >= stars.Length)
        {
            return;
        }

        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Sprite = starSprite[i <= index ? 0 : 1];
        }

        rateIndex = index;
    }

    /// <summary>Shakes the stars when none is chosen; otherwise records the rating and closes (five stars: the store first).</summary>
    public void OnRateBtnClick()
    {
        if (rateIndex < 0)
        {
            Shake();
            return;
        }

        if (rateIndex == 4)
        {
            ApplicationManager.JumpToGoogle();
        }

        PlatformServices.Store.SetInt(HasRateKey, 1);
        Hide();
        AnalyticsManager.RateStar(rateIndex + 1);
    }

    /// <summary>True while the stars shake.</summary>
    public bool IsShaking => starRSA.Length > 0 && starRSA[^1].Enabled;

    protected override void OnDialgShow()
    {
        rateIndex = -1;
        float sign = LanguageService.Instance.isArabic() ? -1f : 1f;
        colseBtnRt?.AnchoredPosition = new Vector2(345 * sign, -100);
        rateIconRt?.AnchoredPosition = new Vector2(-150 * sign, 0);
        rateTextRt?.AnchoredPosition = new Vector2(60 * sign, 0);
    }

    private void Shake()
    {
        if (IsShaking)
        {
            return;
        }

        // each shake plays when its component is switched on and ends when it is switched off
        for (int i = 0; i < starRSA.Length; i++)
        {
            starRSA[i].Enabled = true;
        }

        StartCoroutine(StopShake());
    }

    private IEnumerator StopShake()
    {
        yield return Wait.Seconds(ShakeSeconds);
        for (int i = 0; i < starRSA.Length; i++)
        {
            starRSA[i].Enabled = false;
        }
    }
}
#pragma warning restore IDE1006
