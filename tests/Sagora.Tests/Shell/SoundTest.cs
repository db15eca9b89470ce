using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Tests.Core;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Tests.Shell;

/// <summary>
/// The game's real clips (the build copies them beside the tests) on the real audio device in its silent mode,
/// whose channels follow a clock the test moves — so "playing" means the clip has not yet run its length.
/// </summary>
public abstract class SoundTest : GameTest
{
    private TimeSpan _audioTime;

    protected SoundTest()
    {
        var resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "Assets"), PlatformServices.Log);
        Device = new RecordingAudioDevice(SdlAudioDevice.Silent(resources, PlatformServices.Log, () => _audioTime));
        PlatformServices.Audio = Device;
        GameData.Sound = true;
        GameData.Music = true;
    }

    protected RecordingAudioDevice Device { get; }

    /// <summary>Lets <paramref name="seconds"/> of sound play.</summary>
    protected void Listen(double seconds) => _audioTime += TimeSpan.FromSeconds(seconds);
}
