/*
 * Follows Application.HandleSendEmail through its three callbacks: one before the capture, one
 * after it and one once the file exists. A red image covers a blue one, and the first callback
 * hides the red, so the colour in the saved picture tells when it was taken. Screenshots go to
 * ConfigCache.DataFolder, which the constructor points at a temporary folder.
 */
using Sagora.Engine.Widgets;
using Sagora.Services;
using Sagora.Services.Config;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Tests.Services.Device;

[Collection(GameStateCollection.Name)]
public sealed class ScreenshotTests : ShellTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sagora-shot-").FullName;
    private readonly List<string> _events = [];
    private readonly Image _secret;

    public ScreenshotTests()
    {
        ConfigCache.DataFolder = _folder;
        Screen.AddChild(new Image("Background") { Color = SKColors.Blue }).Stretch();
        _secret = Screen.AddChild(new Image("Secret") { Color = SKColors.Red });
        _secret.Stretch();
        // One frame is drawn with the red image on top, so hiding it has to take effect within the
        // captured frame.
        Host.Step();
    }

    private static string ShotPath => ApplicationManager.ScreenShotPath;

    [Fact]
    public void The_screenshot_shows_the_frame_between_its_callbacks_which_run_once_each_in_order()
    {
        // A leftover file would make the later existence check pass too early, so its deletion is
        // checked before any frame runs.
        File.WriteAllText(ShotPath, "an old screenshot");
        int frame = Host.Frames;
        Application.HandleSendEmail(
            () =>
            {
                _secret.Active = false;
                _events.Add($"before {Host.Frames}");
            },
            () =>
            {
                _secret.Active = true;
                _events.Add($"after {Host.Frames} {File.Exists(ShotPath)}");
            },
            () => _events.Add("file"));
        Assert.False(File.Exists(ShotPath), "the old screenshot is deleted at once");

        Assert.True(Host.RunUntil(() => _events.Contains("file"), 1));
        // Ten more frames give a callback that runs twice the chance to show up in the list.
        Host.Step(10);

        // captured at the end of the frame it was asked in; the frame after, the screen is put back
        Assert.Equal([$"before {frame}", $"after {frame + 1} True", "file"], _events);
        using var shot = SKBitmap.Decode(ShotPath);
        Assert.Equal((1080, 1920), (shot.Width, shot.Height));
        // The centre pixel is blue only if the capture came after the red image was hidden and
        // before it was shown again.
        Assert.Equal(SKColors.Blue, shot.GetPixel(540, 960));
        Assert.True(_secret.Active);

        // callbacks already run are not run for the next screenshot
        Application.HandleSendEmail(null, null, () => _events.Add("file again"));
        Assert.True(Host.RunUntil(() => _events.Contains("file again"), 1));
        // Three events from the first screenshot and one from the second make four; an old
        // callback run again would add more.
        Assert.Equal(4, _events.Count);
    }

    [Fact]
    public void Without_a_data_folder_no_screenshot_is_taken_and_its_callbacks_are_dropped()
    {
        ConfigCache.DataFolder = null;

        Application.HandleSendEmail(() => _events.Add("before"), () => _events.Add("after"), () => _events.Add("file"));
        Host.Step(10);

        Assert.Empty(_events);
        // The stored callbacks must be cleared too, or a later screenshot could run them.
        Assert.Null(Application.beforeScreenShot);
        Assert.Null(Application.afterScreenShotFileCreate);
        Assert.Contains(LogLines.Lines, l => l.Message.StartsWith("No data folder", StringComparison.Ordinal));
    }

    /// <summary>
    /// The base clean-up runs before the folder is deleted with whatever the test left in it.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
