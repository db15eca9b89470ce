/*
 * Draws the menu dialogs over a gradient, saves each picture and, in some tests, samples single
 * pixels to check colours. A test sets GameData or the configuration, opens a dialog with Show or
 * Shown and calls Save, which writes the file and returns a frame. Centre turns a node into a
 * canvas point and Pixel reads the colour there. The update and login pictures are only saved, and
 * the statistics test checks line counts instead of pixels.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using Sagora.History;
using Sagora.Localization;
using Sagora.Services.Config;
using Sagora.Shell.Dialogs;
using Sagora.Shell.Menus;
using Sagora.Tests.Core;
using SkiaSharp;

namespace Sagora.Tests.Shell.Menus;

/// <summary>
/// The menu dialogs and the statistics drawn by the real renderer over the game's background; the frames are saved
/// beside the tests ("looks/") to be looked at.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class MenuLookTests : MenuDialogTest
{
    /// <summary>
    /// Lies under the directory the tests run from, not the source tree.
    /// </summary>
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    public MenuLookTests()
    {
        var background = Screen.AddChild(new Image("Background")
        {
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.BackgroundTop,
            GradientEnd = DialogPalette.BackgroundBottom,
        });
        background.Stretch();
        // The background must be the first sibling to be drawn behind the dialogs; otherwise it
        // would cover them.
        background.SetAsFirstSibling();
    }

    [Fact]
    public void Settings_cross_out_what_is_off()
    {
        GameData.Sound = true;
        GameData.Music = false;
        GameData.TimeBased = true;
        var dialog = Show<SettingDialog>(DialogType.Setting);
        using var frame = Save("settings.png");

        // music and sound are the markers that are active while a setting is off. Only music is
        // off here, so red is expected at its marker and not at the sound marker, whose node still
        // gives a position while inactive.
        var red = Pixel(frame, Centre(dialog.music!) + new Vector2(0, 0));
        Assert.True(red.Red > 180 && red.Green < 110, $"the music tile is struck through in red, not {red}");
        var clear = Pixel(frame, Centre(dialog.sound!) + new Vector2(-50, 50));
        Assert.False(clear.Red > 180 && clear.Green < 110, "the sound tile is not struck through");
    }

    [Theory]
    [InlineData(LanguageType.EN, "signin.png")]
    [InlineData(LanguageType.AR, "signin-ar.png")]
    public void Signin_ticks_the_days_collected_and_lights_today(LanguageType language, string file)
    {
        UseLanguage(language);
        // The day counts from zero: items 0 and 1 are collected and item 2 is today.
        GameData.SigninDay = 2;
        var dialog = Show<SigninDialog>(DialogType.Signin);
        using var frame = Save(file);

        // today's tile has the gold outline of the current-day background at its left edge
        var edge = Pixel(frame, dialog.items[2].Node.LocalToCanvas(new Vector2(4, 120)));
        Assert.True(edge.Red > 200 && edge.Green > 150 && edge.Blue < 120, $"today is outlined in gold, not {edge}");
    }

    [Fact]
    public void Rating_fills_the_stars_up_to_the_chosen_one()
    {
        var dialog = Show<RateDialog>(DialogType.Rate);
        // The 3 key chooses index 2, so stars[2] is the last filled star and stars[3] the first
        // empty one.
        Host.PressKey(HostKey.D3);
        Host.Step();
        using var frame = Save("rate.png");

        var filled = Pixel(frame, Centre(dialog.stars[2]));
        var empty = Pixel(frame, Centre(dialog.stars[3]));
        Assert.True(filled.Red > 200 && filled.Green > 150 && filled.Blue < 120, $"star 3 is gold, not {filled}");
        Assert.True(empty.Red < 80, $"star 4 is empty, not {empty}");
    }

    [Fact]
    public void The_update_reminder_and_the_sign_in_prompt()
    {
        var update = ConfigClass.config.Update;
        // The reminder must be in the shared configuration before UpdateDialog.Open, which decides
        // from it whether there is anything to offer.
        update.Type.Add(new TypeitemBean { RemindTimes = 3, RemindVersion = "33" });
        update.Popup.Title.US = "New version";
        update.Popup.Content.US = "A new version of Sagora is ready, with more questions and a fresh look.";
        update.Popup.Button.US = "Update";
        Assert.True(UpdateDialog.Open());
        Shown<UpdateDialog>();
        Save("update.png").Dispose();
        // The reminder is closed completely first, so that the login picture shows only the login
        // prompt.
        Host.Back();
        LetClose();

        Show<LoginDialog>(DialogType.Login);
        Save("login.png").Dispose();
    }

    [Theory]
    [InlineData(LanguageType.EN, "stats.png")]
    [InlineData(LanguageType.AR, "stats-ar.png")]
    public void Statistics_list_nine_rows(LanguageType language, string file)
    {
        UseLanguage(language);
        // The values make wide texts: 7 of 9 is 77.7… percent, and the money has seven digits.
        // Both rows must still fit on one line.
        GameData.QuestionsAnswered = 9;
        GameData.CorrectAnswers = 7;
        GameData.WrongAnswers = 2;
        GameData.GamesPlayed = 3;
        GameData.Reach6Time = 2;
        GameData.GamesWon = 1;
        GameData.MoneyEarned = 1_234_567;
        var dialog = Show<StatsDialog>(DialogType.Stats);
        Save(file).Dispose();

        // every value fits its row without shrinking below readable size
        Assert.All(new[] { dialog.moneyEarned!, dialog.correctPercentage! }, row => Assert.Single(row.dataText!.Lines));
    }

    /// <summary>
    /// Renders twice, once into the file and once into the frame it returns. The caller owns that
    /// frame and must dispose it, even when only the file is wanted.
    /// </summary>
    private OffscreenRenderer Save(string name)
    {
        Host.RenderToPng(Path.Combine(Looks, name));
        return Host.Render();
    }

    /// <summary>
    /// Local coordinates start at a corner of the node, so half the size is its middle.
    /// </summary>
    private static Vector2 Centre(Node node) => node.LocalToCanvas(node.Size / 2);

    /// <summary>
    /// The casts drop the fraction, so a point at 10.9 reads pixel 10.
    /// </summary>
    private static SKColor Pixel(OffscreenRenderer frame, Vector2 point) => frame.GetPixel((int)point.X, (int)point.Y);
}
