/*
 * Drives single keys of the daily puzzle's letter keyboard through tapping, hiding, showing,
 * removal and reuse, and reads their scale, flags and reported events after stepping the host by
 * hand. Each test lays out a board first; KeyOf, Keys and the recorders KeyEvents, Moves and
 * ValueEvents come from the base class. With wired: false the tests call HideValue and ShowValue
 * themselves, while the locked-input test uses the default wiring, where a tap also fills a blank.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Daily;
using Sagora.Tests.Core;

namespace Sagora.Tests.Daily.Keys;

[Collection(GameStateCollection.Name)]
public sealed class LetterKeyTests : DailyKeysTest
{
    [Fact]
    public void A_tapped_key_reports_itself_plays_move_and_leaves_an_empty_slot_that_takes_no_more_taps()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        var p = KeyOf('P');

        Host.Tap(p.rt);
        Assert.Equal([p], KeyEvents);
        Assert.Equal(1, Moves);

        p.HideValue();
        // Half the animation time lands in mid-shrink, so the scale has to lie strictly between
        // its ends. The face goes inactive only after the rest has run, and rt keeps full scale
        // because the letter shrinks, not the slot.
        Host.StepSeconds(KeyDaily.AnimationSeconds / 2);
        Assert.InRange(p.value.Scale.X, 0.05f, 0.95f);
        Host.StepSeconds(KeyDaily.AnimationSeconds);
        Assert.False(p.value.Active);
        Assert.Equal(Vector2.One, p.rt.Scale);

        // the letter sits in a blank now: a tap on the slot does nothing, silently
        Host.Tap(p.rt);
        Assert.Single(KeyEvents);
        Assert.Equal(1, Moves);

        // ShowValue activates the face at once but starts it at zero scale, so the growth is
        // checked separately after the animation time.
        p.ShowValue();
        Assert.True(p.value.Active);
        Assert.Equal(Vector2.Zero, p.value.Scale);
        Host.StepSeconds(KeyDaily.AnimationSeconds + 0.05);
        Assert.Equal(Vector2.One, p.value.Scale);
        Host.Tap(p.rt);
        Assert.Equal([p, p], KeyEvents);
    }

    [Theory]
    [InlineData("hint")]
    [InlineData("remove")]
    [InlineData("hint at once")]
    [InlineData("remove at once")]
    public void A_key_taken_away_shrinks_to_nothing_and_never_reacts_again(string how)
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        var x = KeyOf('X');
        Action take = how switch
        {
            "hint" => x.Hint,
            "remove" => x.Remove,
            "hint at once" => x.HintImmediately,
            _ => x.RemoveImmediately,
        };

        take();
        Assert.True(x.remove);
        Host.StepSeconds(KeyDaily.AnimationSeconds + 0.05);
        Assert.Equal(Vector2.Zero, x.rt.Scale);

        // gone with its face still shown: neither a tap nor a call reaches the board
        Assert.True(x.value.Active);
        // Calling the handler directly bypasses hit testing, so this covers the key's own refusal
        // and not merely a tap that misses a node of zero size.
        x.OnKeyBtnClick();
        Assert.Empty(KeyEvents);
        Assert.Equal(0, Moves);
    }

    [Fact]
    public void A_hint_shrinks_the_key_straight_down_while_a_removal_overshoots_with_its_back_ease()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        var hinted = KeyOf('X');
        var removed = KeyOf('Q');
        hinted.Hint();
        removed.Remove();

        var hintScales = new List<float>();
        var removeScales = new List<float>();
        // Both keys are sampled on the same frames, and the twelve frames must outlast the
        // animation because the last sample has to be exactly 0. The back ease dips below zero on
        // the way, the hint does not.
        for (int frame = 0; frame < 12; frame++)
        {
            Host.Step();
            hintScales.Add(hinted.rt.Scale.X);
            removeScales.Add(removed.rt.Scale.X);
        }

        Assert.True(hintScales.Min() >= 0f, string.Join(", ", hintScales));
        Assert.True(removeScales.Min() < -0.02f, string.Join(", ", removeScales));
        Assert.Equal(0f, hintScales[^1]);
        Assert.Equal(0f, removeScales[^1]);
    }

    [Fact]
    public void Init_gives_a_reused_key_its_new_letter_whole_and_back_on_the_keyboard_even_mid_animation()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        var key = Keys[0];
        key.HideValue();
        key.Remove();
        // Three frames leave both animations under way. If Init did not stop them, they would go
        // on changing the scales during the 0.3 seconds that follow.
        Host.Step(3);

        key.Init('Z');
        Host.StepSeconds(0.3);
        Assert.Equal('Z', key.Letter);
        Assert.Equal("Z", key.text.Text);
        Assert.False(key.remove);
        Assert.True(key.value.Active);
        Assert.Equal(Vector2.One, key.value.Scale);
        Assert.Equal(Vector2.One, key.rt.Scale);
        Assert.True(key.IsOnKeyboard);
    }

    [Fact]
    public void While_input_is_locked_no_key_or_blank_reacts_to_taps_or_typing()
    {
        Lay("PARIS", "SRPXAITQIM");
        Host.Tap(KeyOf('P').rt);
        Host.StepSeconds(0.3);
        Assert.Equal("P____", Shown());
        // The tap on P left entries in both recorders, so they are cleared to count only what
        // happens under the lock.
        Device.Plays.Clear();
        KeyEvents.Clear();

        ShareClass.closeIO = true;
        Host.Tap(KeyOf('A').rt);
        Host.TypeText("a");
        Host.Tap(Values[0].rt);
        Host.PressKey(Engine.Hosting.HostKey.Backspace);
        Host.StepSeconds(0.3);

        Assert.Equal("P____", Shown());
        Assert.Empty(KeyEvents);
        Assert.Equal(0, ValueEvents);
        Assert.Empty(Device.Plays);
        Assert.True(KeyOf('A').IsOnKeyboard);
    }
}
