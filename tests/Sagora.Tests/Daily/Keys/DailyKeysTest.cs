using Sagora.Core;
using Sagora.Daily;
using Sagora.Engine.Platform;
using Sagora.Tests.Shell;
using Sagora.Tests.Shell.Dialogs;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Daily.Keys;

/// <summary>
/// Keys and blanks laid out by the real builder on the headless host, with the game's clips on the silent audio
/// device that writes down what plays, and the least of a board's wiring: a tapped key fills the first empty blank
/// and the cursor moves on to the next one.
/// </summary>
public abstract class DailyKeysTest : ShellTest
{
    protected DailyKeysTest()
    {
        var resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);
        Device = new RecordingAudioDevice(SdlAudioDevice.Silent(resources, PlatformServices.Log, () => TimeSpan.Zero));
        PlatformServices.Audio = Device;
        GameData.Sound = true;
        ShareEvent.OnDailyKeyBtnClick += k => KeyEvents.Add((KeyDaily)k);
        ShareEvent.OnDailyValueBtnClick += () => ValueEvents++;
    }

    protected RecordingAudioDevice Device { get; }

    protected DailyKeysView View { get; private set; } = null!;

    /// <summary>Every key reported on the event bus, in order.</summary>
    protected List<KeyDaily> KeyEvents { get; } = [];

    /// <summary>How many times a blank reported that it gave its letter back.</summary>
    protected int ValueEvents { get; private set; }

    /// <summary>How many times "move" was played on the effects channel.</summary>
    protected int Moves => Device.Plays.Count(p => p.Channel == "effects" && p.Clip == "AudioClip/move");

    protected List<KeyDaily> Keys => View.Keys;

    protected List<ValueDaily> Values => View.Values;

    /// <summary>Lays out <paramref name="answer"/> and <paramref name="keyboard"/>; <paramref name="wired"/> adds the board's filling.</summary>
    protected void Lay(string answer, string keyboard, bool wired = true)
    {
        View = DailyKeysBuilder.Build(Screen, answer, keyboard);
        if (wired)
        {
            ShareEvent.OnDailyKeyBtnClick += FillFirstEmpty;
            ShareEvent.OnDailyValueBtnClick += MoveCursor;
            MoveCursor();
        }

        Host.Step();
    }

    /// <summary>The letters the blanks show, with '_' for an empty one.</summary>
    protected string Shown() => new(Values.Select(v => v.kd?.key ?? '_').ToArray());

    protected KeyDaily KeyOf(char c, int nth = 0) => Keys.Where(k => k.key == c).ElementAt(nth);

    private void FillFirstEmpty(IDailyKey pressed)
    {
        var blank = Values.FirstOrDefault(v => v.kd == null);
        if (blank == null)
        {
            return;
        }

        var key = (KeyDaily)pressed;
        key.HideValue();
        blank.Fill(key);
        MoveCursor();
    }

    private void MoveCursor()
    {
        foreach (var blank in Values)
        {
            blank.StopFlashCursor();
        }

        Values.FirstOrDefault(v => v.kd == null)?.SetCurrent();
    }
}
