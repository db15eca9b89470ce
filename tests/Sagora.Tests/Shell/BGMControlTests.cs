/*
 * Tests the background music player against the music switch, with a recording audio device that
 * tells which clips were played and whether the music channel is running. StartedPlayer fetches
 * the player and ticks the loop once, so that it has started before a test acts on it. Tests then
 * set GameData.Music and raise the change event, or call TryPlayBGM as a screen would.
 */
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Shell;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell;

[Collection(GameStateCollection.Name)]
public sealed class BGMControlTests : SoundTest, IDisposable
{
    private const string Music = "AudioClip/background_music";

    private readonly GameLoop _loop;

    public BGMControlTests()
    {
        // after the base has reset every class-level state, which includes the current scene tree
        _loop = new GameLoop { CatchExceptions = false };
    }

    /// <summary>The music player as the game has it: made on demand, started by the first frame.</summary>
    private BGMControl StartedPlayer()
    {
        var player = BGMControl.Instance!;
        _loop.Tick(1 / 60.0);
        return player;
    }

    private RecordingAudioDevice.Channel MusicChannel => Device.Named("music");

    [Fact]
    public void Switching_music_on_starts_the_theme_at_once_and_it_loops()
    {
        GameData.Music = false;
        StartedPlayer();
        Assert.False(MusicChannel.IsPlaying);

        // The event carries no value, so the switch must be set before it is raised.
        GameData.Music = true;
        ShareEvent.MusicSettingChange();

        // A single play in all also shows that nothing was started while music was off.
        Assert.Equal(("music", Music, true), Assert.Single(Device.Plays));
        Listen(60); // more than two passes of the theme
        Assert.True(MusicChannel.IsPlaying);
    }

    [Fact]
    public void Switching_music_off_stops_it_at_once_and_a_new_screen_does_not_start_it()
    {
        var player = StartedPlayer();
        player.TryPlayBGM();
        Assert.True(MusicChannel.IsPlaying);

        GameData.Music = false;
        ShareEvent.MusicSettingChange();
        Assert.False(MusicChannel.IsPlaying);

        player.TryPlayBGM();
        Assert.False(MusicChannel.IsPlaying);
        // The one play is from before the switch-off; the refused request adds none.
        Assert.Single(Device.Plays);
    }

    [Fact]
    public void Each_screen_asking_for_music_keeps_the_theme_going_rather_than_starting_it_over()
    {
        var player = StartedPlayer();
        player.TryPlayBGM();
        Listen(5);

        player.TryPlayBGM();
        player.TryPlayBGM();

        // Three requests lead to one play, and the clip is looked up only once.
        Assert.Single(Device.Plays);
        Assert.Equal([Music], Device.Lookups);
    }

    [Fact]
    public void Sound_off_leaves_the_music_to_its_own_switch()
    {
        GameData.Sound = false;
        StartedPlayer().TryPlayBGM();

        Assert.True(MusicChannel.IsPlaying);
    }

    [Fact]
    public void A_destroyed_player_stops_its_music_and_no_longer_answers_the_switch()
    {
        var player = StartedPlayer();
        player.TryPlayBGM();

        player.Node.Destroy();
        Assert.False(MusicChannel.IsPlaying);

        // The music switch is still on, so a player that was still listening would start the theme
        // again and add a second play.
        ShareEvent.MusicSettingChange();
        Assert.False(MusicChannel.IsPlaying);
        Assert.Single(Device.Plays);
    }

    /// <summary>
    /// The class names IDisposable again, so disposal through the interface arrives here. The loop
    /// goes first, and the plain Dispose call then runs the inherited cleanup and not this method
    /// again.
    /// </summary>
    void IDisposable.Dispose()
    {
        _loop.Dispose();
        Dispose();
    }
}
