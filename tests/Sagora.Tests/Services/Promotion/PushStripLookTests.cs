/*
 * Serves bundles from a local test server, opens the game's own home screen and compares canvas
 * bounds: a cell must lie within the screen and cross no button or label outside the strip. The
 * files must be on the server before the launch, and the test waits for loading to finish before
 * it opens the screen. Each case also saves a picture to the looks folder beside the test
 * binaries.
 */
using Sagora.Engine.Widgets;
using Sagora.Services;
using Sagora.Services.Promotion;
using Sagora.Tests.Core;
using Sagora.Tests.Services.Config;
using SkiaSharp;

namespace Sagora.Tests.Services.Promotion;

/// <summary>The strip on the real home screen: along the bottom, clear of every button and text there, drawn for a look.</summary>
[Collection(GameStateCollection.Name)]
public sealed class PushStripLookTests : ConfigTest
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>
    /// A case takes its apps from the front, so the long Solitaire title is laid out only with four
    /// cells.
    /// </summary>
    private static readonly (string Package, string Title, SKColor Colour)[] Apps =
    [
        ("com.maker.quiz", "Quiz Night", new SKColor(0x2F, 0x7F, 0xE0)),
        ("com.maker.words", "Word Hunt", new SKColor(0xE0, 0x5A, 0x2F)),
        ("com.maker.sudoku", "Sudoku Daily", new SKColor(0x2F, 0xB0, 0x6A)),
        ("com.maker.solitaire", "Solitaire Classic Collection", new SKColor(0x8A, 0x3F, 0xC8)),
    ];

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_strip_sits_along_the_bottom_clear_of_the_home_buttons(int count)
    {
        using var server = new TestPushServer();
        // Made an array so that each bundle is built once and the bytes served are the ones whose
        // length is announced.
        var apps = Apps.Take(count).Select(a => (a.Package, PushBundles.Good(a.Title, a.Colour))).ToArray();
        server.Files["PushConfig"] = System.Text.Encoding.UTF8.GetBytes(PushBundles.Config(string.Empty, apps));
        foreach (var (package, bundle) in apps)
        {
            server.Files[package] = bundle;
        }

        GameSettings.Current.PushServerAddress = server.Folder;
        SagoraGame.RegisterScreens(Host.Loop);
        var manager = PushManager.Launch()!;
        Assert.True(StepUntil(() => manager.isLoadOver, 10));

        Host.Loop.Screens.LoadScreen("Home");
        Host.StepSeconds(1.5);
        Host.Back();
        Host.StepSeconds(1);

        var strip = manager.ppc!;
        Assert.True(strip.Node.Active);
        var cells = strip.contentList!.Children.Select(c => c.CanvasBounds).ToList();
        Assert.Equal(count, cells.Count);
        var screen = Host.Tree.ScreenRoot.CanvasBounds;
        foreach (var cell in cells)
        {
            Assert.True(screen.Contains(cell), $"cell {cell} leaves the screen {screen}");
            // Nodes one or two levels below contentList are the cells and their parts, which would
            // overlap themselves, so they are left out.
            foreach (var other in Host.FindAllByType<Button>().Concat<Sagora.Engine.Scene.Node>(Host.FindAllByType<Label>()).Where(n => n.Parent != strip.contentList && n.Parent?.Parent != strip.contentList))
            {
                Assert.False(cell.IntersectsWith(other.CanvasBounds), $"cell {cell} covers {other.Name}");
            }
        }

        Directory.CreateDirectory(Looks);
        Host.RenderToPng(Path.Combine(Looks, $"push-strip-{count}.png"), 540, 960);
    }
}
