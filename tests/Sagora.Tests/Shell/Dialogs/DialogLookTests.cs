/*
 * Renders real frames and checks single pixels against the palette, once for a dialog over the
 * mask and once for a sponsored break. The constructor puts a gradient and a bright white lamp on
 * the screen, so whatever covers the game has something to darken or hide. Each test steps the
 * clock to a settled moment, saves a picture for people to look at, then renders again for its own
 * pixel checks.
 */
using System.Numerics;
using Sagora.Engine.Rendering;
using Sagora.Engine.Widgets;
using Sagora.Services;
using Sagora.Services.Ads;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using SkiaSharp;

namespace Sagora.Tests.Shell.Dialogs;

/// <summary>
/// What a player sees, drawn by the real renderer: a dialog in the game's chrome over the dark mask, and a sponsored
/// break over everything. The frames are saved beside the tests ("looks/") to be looked at.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DialogLookTests : ShellTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    public DialogLookTests()
    {
        var background = Screen.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.BackgroundTop,
            GradientEnd = DialogPalette.BackgroundBottom,
        });
        background.Stretch();
        // Layout places count from the centre with y upwards, so the lamp lies at canvas y 960 -
        // 800 = 160 and covers rows 10 to 310. The pixel (540, 100) that both tests read is inside
        // it.
        Screen.AddChild(new Image("Lamp") { Color = SKColors.White, SizeDelta = new Vector2(1080, 300), AnchoredPosition = new Vector2(0, 800) });
    }

    [Fact]
    public void A_dialog_is_a_lit_panel_with_gold_and_outlined_buttons_over_a_dark_screen()
    {
        UseTemplate(DialogType.Setting, new TestDialogTemplate<TestDialog>("Settings"));
        var dialogs = DialogManager.AddTo(Screen);
        dialogs.Show(DialogType.Setting);
        var dialog = (TestDialog)dialogs.CurrentDialog!;
        // Half a second outlasts the opening animation and the 0.3 s mask fade, so the colours are
        // final.
        Host.StepSeconds(0.5);

        Host.RenderToPng(Path.Combine(Looks, "dialog.png"));
        using var frame = Host.Render();
        var chrome = dialog.Chrome!;

        // the lamp above the panel is under the 80 % mask: white darkened to about a fifth
        var lamp = frame.GetPixel(540, 100);
        // White under a mask of 0.8 keeps 255 × 0.2 = 51; the range leaves some room for rounding
        // and blending.
        Assert.InRange(lamp.Red, 40, 60);
        Assert.Equal(DialogPalette.Panel, Pixel(frame, chrome.Panel.LocalToCanvas(new Vector2(60, 400))));
        var gold = Pixel(frame, chrome.PrimaryButton!.LocalToCanvas(new Vector2(40, 64)));
        Assert.True(gold.Red > 200 && gold.Green > 140 && gold.Blue < 140, $"the primary button is gold, not {gold}");
        Assert.Equal(DialogPalette.PanelRaised, Pixel(frame, chrome.SecondaryButton!.LocalToCanvas(new Vector2(40, 64))));
    }

    [Fact]
    public void A_sponsored_break_covers_the_whole_game_with_its_card_countdown_and_bar()
    {
        // With no load delay the reward is ready soon, but it may still need wall time, which is
        // why StepUntil waits here and not a fixed number of frames.
        GameSettings.Current.AdsLoadDelaySeconds = 0;
        var ads = AdManager.Instance!;
        ads.Init();
        Assert.True(StepUntil(() => ads.IsRewardCache()));
        ads.ShowReward();
        Assert.True(StepUntil(() => ads.Service!.IsPresenting));
        // The label shows the seconds left: after about 2.2 s it still reads 3, and the 3 s
        // stepped at the end bring the break to its finished look.
        Host.StepSeconds(2.2);

        Host.RenderToPng(Path.Combine(Looks, "sponsored-break.png"));
        using var frame = Host.Render();
        var view = Host.FindByType<SponsoredBreak>()!;

        Assert.Equal("Reward in 3", view.CountdownLabel.VisibleText);
        var lamp = frame.GetPixel(540, 100);
        Assert.True(lamp.Red < 60, $"nothing of the game shows through, not {lamp}");
        var progress = view.Find("ProgressTrack/Progress")!;
        var filled = Pixel(frame, progress.LocalToCanvas(new Vector2(40, 10)));
        // Two points on one line of the bar, 40 and 800 units along, must fall on either side of
        // the filled edge at this moment.
        var ahead = Pixel(frame, progress.LocalToCanvas(new Vector2(800, 10)));
        Assert.True(filled.Red > 200 && filled.Green > 180, $"the bar fills in gold, not {filled}");
        Assert.Equal(DialogPalette.PanelRaised, ahead);

        Host.StepSeconds(3);
        Host.RenderToPng(Path.Combine(Looks, "sponsored-break-done.png"));
    }

    /// <summary>
    /// Reads the pixel under a canvas point; the casts drop the fraction, so 40.9 reads column 40.
    /// </summary>
    private static SKColor Pixel(OffscreenRenderer frame, Vector2 point) =>
        frame.GetPixel((int)point.X, (int)point.Y);
}
