/*
 * Drives SoundManager through its public play methods and checks what reaches the audio device.
 * SoundTest puts a recording wrapper around a silent device and switches sound on; the wrapper
 * lists clip lookups, opened channels and plays. Time passes only when a test calls Listen, so a
 * clip is playing exactly until the test has moved the clock past its length. Effects, interface
 * sounds and one-shots go to separate channels, and the tests pin down what replaces what on each.
 */
using Sagora.Core;
using Sagora.Shell;
using Sagora.Tests.Core;

namespace Sagora.Tests.Shell;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// GameData.Sound and SoundManager.Instance are static.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SoundManagerTests : SoundTest
{
    /// <summary>
    /// One row for each way of playing that must obey the sound setting; a new play method needs a
    /// row here to be covered. The string only labels a failure.
    /// </summary>
    public static TheoryData<string, Action<SoundManager>> EveryPlay => new()
    {
        { "effect", s => s.PlayAudioEffect("answer_right", false) },
        { "looping effect", s => s.PlayAudioEffect("warning", true) },
        { "encouragement", s => s.PlayEncourageEffect("answer_right") },
        { "one-shot", s => s.PlayOneShot("boxDrop") },
        { "button kind", s => s.PlayUISoundEffect(UIAFX.play_click) },
        { "interface clip", s => s.PlayUIAudio("click") },
    };

    [Theory]
    [MemberData(nameof(EveryPlay))]
    public void With_sound_off_nothing_plays_and_nothing_is_even_loaded(string what, Action<SoundManager> play)
    {
        GameData.Sound = false;
        var sound = SoundManager.Instance!;

        play(sound);

        Assert.True(Device.Plays.Count == 0, what);
        // No lookup means the setting is tested before the clip is fetched, not just before it is
        // played.
        Assert.Empty(Device.Lookups);
        Assert.All(Device.Channels, c => Assert.False(c.IsPlaying));
    }

    [Theory]
    [MemberData(nameof(GeneratedClipsTests.GameClips), MemberType = typeof(GeneratedClipsTests))]
    public void Every_clip_the_game_names_loads_and_plays_for_its_length(string name)
    {
        var sound = SoundManager.Instance!;
        var clip = sound.clipForName(name);
        Assert.NotNull(clip);

        sound.PlayAudioEffect(name, false);
        // Brackets the end of the clip: one of 0.60 s must still sound at 0.59 and be over at
        // 0.61.
        Listen(clip.Length.TotalSeconds - 0.01);
        Assert.True(sound.audioSourceEffect.IsPlaying);
        Listen(0.02);
        Assert.False(sound.audioSourceEffect.IsPlaying);
    }

    [Fact]
    public void Stopping_the_effects_works_with_sound_off_and_a_looping_effect_plays_on_until_then()
    {
        var sound = SoundManager.Instance!;
        sound.PlayAudioEffect("warning", loop: true);
        Listen(2.0); // several times the tick's length
        Assert.True(sound.audioSourceEffect.IsPlaying);

        GameData.Sound = false; // switching sound off leaves a playing clip alone
        Assert.True(sound.audioSourceEffect.IsPlaying);

        // Stopping must not depend on the sound setting, or a looping effect could not be ended
        // once sound is off.
        sound.StopAudioEffect();
        Assert.False(sound.audioSourceEffect.IsPlaying);
    }

    [Fact]
    public void A_second_effect_cuts_off_the_first()
    {
        var sound = SoundManager.Instance!;
        sound.PlayAudioEffect("big_win", false); // 3.5 s
        Listen(0.5);
        sound.PlayAudioEffect("click", false); // 0.09 s

        Listen(0.2);

        // had the fanfare gone on, the channel would still sound for three seconds
        Assert.False(sound.audioSourceEffect.IsPlaying);
        Assert.Equal(["AudioClip/big_win", "AudioClip/click"], Device.Plays.Where(p => p.Channel == "effects").Select(p => p.Clip));
    }

    [Fact]
    public void One_shots_overlap_and_a_fifth_takes_over_the_one_that_started_first()
    {
        var sound = SoundManager.Instance!;
        sound.PlayOneShot("boxDrop"); // 0.6 s
        sound.PlayOneShot("boxOpen"); // 1.1 s

        // Voices are opened as needed, so two overlapping shots make two channels. The list is a
        // snapshot and has to be taken again below, after more have opened.
        var voices = Device.Channels.Where(c => c.Name.StartsWith("oneshot", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, voices.Count);
        Assert.All(voices, v => Assert.True(v.IsPlaying));
        // 0.8 s lies past the drop's 0.6 but short of the open's 1.1.
        Listen(0.8);
        Assert.False(voices[0].IsPlaying);
        Assert.True(voices[1].IsPlaying); // the drop ended without cutting the open short
        Assert.True(sound.shotSource.IsPlaying);

        // three long one-shots take the free voice and open the last two; one more replaces the oldest and no other
        foreach (string clip in (string[])["big_win", "OpenReward", "DailyWin"])
        {
            sound.PlayOneShot(clip);
        }

        voices = Device.Channels.Where(c => c.Name.StartsWith("oneshot", StringComparison.Ordinal)).ToList();
        Assert.Equal(SoundManager.OneShotVoices, voices.Count);
        Assert.All(voices, v => Assert.True(v.IsPlaying));
        // ToList fixes the names now. Left as a lazy query, it would read LastClip only after the
        // click has played, and before and after would look the same.
        var before = voices.Select(v => v.LastClip).ToList();
        sound.PlayOneShot("click");
        var after = voices.Select(v => v.LastClip).ToList();

        // Returns the one index whose clip changed, and fails if none or several did.
        int replaced = Assert.Single(Enumerable.Range(0, voices.Count), i => before[i] != after[i]);
        Assert.Equal("AudioClip/click", after[replaced]);
        Assert.Equal("AudioClip/boxOpen", before[replaced]); // still sounding, but the first of the four to have started
    }

    /// <summary>
    /// Five kinds share three clips: ui_click and close_click sound alike, and so do play_click and
    /// next_click.
    /// </summary>
    [Theory]
    [InlineData(UIAFX.ui_click, "click")]
    [InlineData(UIAFX.item_click, "item")]
    [InlineData(UIAFX.close_click, "click")]
    [InlineData(UIAFX.play_click, "play")]
    [InlineData(UIAFX.next_click, "play")]
    public void Each_button_kind_plays_its_clip_on_the_interface_channel(UIAFX kind, string clip)
    {
        SoundManager.Instance!.PlayUISoundEffect(kind);

        var play = Assert.Single(Device.Plays);
        Assert.Equal(("interface", "AudioClip/" + clip, false), play);
        Assert.True(Device.Named("interface").IsPlaying);
    }

    [Fact]
    public void The_interface_channel_is_opened_on_first_use_and_a_click_replaces_the_last()
    {
        var sound = SoundManager.Instance!;
        Assert.DoesNotContain(Device.Channels, c => c.Name == "interface");

        sound.PlayUIAudio("play"); // 0.34 s
        sound.PlayUIAudio("click"); // 0.09 s
        // 0.15 s is past the click's end but within the 0.34 s of the first clip, so a channel
        // still playing would mean that the first was not replaced.
        Listen(0.15);

        var ui = Device.Named("interface");
        Assert.Equal(1f, ui.Volume);
        Assert.False(ui.IsPlaying);
    }

    [Fact]
    public void Each_clip_is_looked_up_once_also_when_it_does_not_exist()
    {
        var sound = SoundManager.Instance!;
        sound.PlayAudioEffect("answer_right", false);
        Listen(0.1);

        // The missing name is asked for in four ways and must cost one lookup and one log line, so
        // a failed lookup has to be remembered too. The existing clip, asked for three times, is
        // likewise loaded once.
        sound.PlayAudioEffect("no_such_clip", false);
        sound.PlayOneShot("no_such_clip");
        sound.PlayUIAudio("no_such_clip");
        Assert.Null(sound.clipForName("no_such_clip"));
        sound.PlayAudioEffect("answer_right", false);
        Assert.NotNull(sound.clipForName("answer_right"));

        Assert.Equal(["AudioClip/answer_right", "AudioClip/no_such_clip"], Device.Lookups);
        Assert.Single(LinesStartingWith("No sound clip AudioClip/no_such_clip"));
        Assert.DoesNotContain(Device.Plays, p => p.Clip.Contains("no_such", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_effect_still_silences_the_effect_it_was_meant_to_replace()
    {
        var sound = SoundManager.Instance!;
        sound.PlayAudioEffect("big_win", false);

        sound.PlayAudioEffect("no_such_clip", false);

        // The clock has not moved since the fanfare began, so only an explicit stop can explain
        // the silence: the channel is stopped even when no new clip is found.
        Assert.False(sound.audioSourceEffect.IsPlaying);
    }
}
