/*
 * Checks what an answer blank does when it is filled, emptied, revealed by a hint, given the
 * cursor, judged and reused. Lay builds the blanks and keys. When wired, a tapped key travels over
 * the event bus to the first empty blank and the cursor moves on; unwired tests call the blank's
 * methods themselves, so nothing else touches its state. Letters and flags change at once while
 * the pictures animate, so a test steps the host before it checks how an animation ends.
 */
using System.Numerics;
using Sagora.Daily;
using Sagora.Tests.Core;

namespace Sagora.Tests.Daily.Keys;

[Collection(GameStateCollection.Name)]
public sealed class AnswerBlankTests : DailyKeysTest
{
    [Fact]
    public void Keys_fill_the_blanks_in_order_and_a_tapped_blank_gives_its_letter_back_to_its_key()
    {
        Lay("PARIS", "SRPXAITQIM");
        Host.Tap(KeyOf('P').rt);
        Host.Tap(KeyOf('A').rt);
        Host.Tap(KeyOf('I').rt);
        Host.StepSeconds(0.3);
        Assert.Equal("PAI__", Shown());
        // The blank keeps the key that filled it, which is how a later tap can send the letter
        // back to that very key.
        Assert.Same(KeyOf('A'), Values[1].kd);
        Assert.Equal("A", Values[1].text.Text);
        Assert.True(Values[1].value.Active);
        Assert.Equal(Vector2.One, Values[1].value.Scale);
        Assert.True(Values[3].cursor.Active);
        Assert.False(KeyOf('A').value.Active);
        Assert.Equal(3, Moves);

        Host.Tap(Values[1].rt);
        Assert.Equal("P_I__", Shown());
        Assert.Equal(1, ValueEvents);
        // Three placed letters made three sounds, and giving one back makes the fourth.
        Assert.Equal(4, Moves);
        Assert.True(KeyOf('A').IsOnKeyboard);
        // The letter already counts as gone; only its picture is still on the way. The extra 0.05
        // s carries the test past the end of the animation.
        Host.StepSeconds(ValueDaily.AnimationSeconds + 0.05);
        Assert.False(Values[1].value.Active);
        Assert.Equal(Vector2.One, KeyOf('A').value.Scale);
        Assert.True(Values[1].cursor.Active, "the cursor goes back to the first empty blank");
        Assert.False(Values[3].cursor.Active);

        // the next key fills the hole, not the end of the row
        Host.Tap(KeyOf('R').rt);
        Host.StepSeconds(0.3);
        Assert.Equal("PRI__", Shown());
    }

    [Fact]
    public void A_blank_refilled_while_its_letter_is_still_shrinking_away_ends_up_shown()
    {
        Lay("PARIS", "SRPXAITQIM");
        Host.Tap(KeyOf('P').rt);
        // No step separates the three taps, so the blank is refilled before its shrinking has
        // ended. If the end of the shrink still hid the letter, the check for an active value
        // would fail.
        Host.Tap(Values[0].rt);
        Host.Tap(KeyOf('P').rt);
        Host.StepSeconds(0.3);

        Assert.Equal("P____", Shown());
        Assert.True(Values[0].value.Active);
        Assert.Equal(Vector2.One, Values[0].value.Scale);
        Assert.False(KeyOf('P').value.Active);
    }

    [Fact]
    public void An_empty_blank_and_a_revealed_blank_do_nothing_when_tapped()
    {
        Lay("PARIS", "SRPXAITQIM");
        var revealed = KeyOf('A');
        // A reveal takes two calls, one on the blank to show the letter and one on the key to take
        // it off the keyboard. Neither passes through the tap events, so the counters stay at 0.
        Values[1].Hint(revealed);
        revealed.Hint();
        Host.StepSeconds(0.3);
        Assert.True(Values[1].hint);
        Assert.Equal(DailyTileLook.FaceRight, Values[1].FaceLook);
        Assert.Equal(Vector2.One, Values[1].value.Scale);

        Host.Tap(Values[1].rt);
        Host.Tap(Values[0].rt);
        Host.StepSeconds(0.3);

        Assert.Equal("_A___", Shown());
        Assert.Equal(0, ValueEvents);
        Assert.Equal(0, Moves);
        Assert.True(Values[1].value.Active);
    }

    [Fact]
    public void The_cursor_blinks_half_a_second_on_and_off_until_a_letter_fills_its_blank()
    {
        Lay("PARIS", "SRPXAITQIM");
        var first = Values[0];
        Assert.NotNull(first.fcc);

        var seen = new List<bool>();
        // The samples fall at 0.25, 0.75, 1.25 and 1.75 s, the middle of each half-second phase,
        // so a frame more or less does not change the result.
        foreach (double at in new[] { 0.25, 0.5, 0.5, 0.5 })
        {
            Host.StepSeconds(at);
            seen.Add(first.cursor.Active);
        }

        // on while it starts, off from 0.5 s, on from 1 s, off from 1.5 s
        Assert.Equal([true, false, true, false], seen);

        Host.Tap(KeyOf('P').rt);
        Assert.Null(first.fcc);
        Assert.False(first.cursor.Active);
        // Two seconds cover two full blinks, enough for a blink left running to show the cursor
        // again.
        Host.StepSeconds(2);
        Assert.False(first.cursor.Active);
        Assert.True(Values[1].cursor.Active);
    }

    [Fact]
    public void Filling_at_once_shows_the_letter_without_animation_and_leaves_the_cursor_to_the_board()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        // The cursor is started by hand because an unwired layout has nothing that moves it.
        Values[0].SetCurrent();
        Values[0].FillImmediately(KeyOf('P'));
        Values[1].HintImmediately(KeyOf('A'));

        // No step comes between the fill and these checks, so an animated fill would be caught at
        // a smaller scale.
        Assert.Equal(Vector2.One, Values[0].value.Scale);
        Assert.True(Values[0].value.Active);
        // Filling at once does not stop the blinking; that takes a StopFlashCursor call, as the
        // wired MoveCursor makes.
        Assert.True(Values[0].cursor.Active);
        Assert.NotNull(Values[0].fcc);
        Assert.Equal(DailyTileLook.FaceNormal, Values[0].FaceLook);
        Assert.True(Values[1].hint);
        Assert.Equal(DailyTileLook.FaceRight, Values[1].FaceLook);
        Assert.Equal(Vector2.One, Values[1].value.Scale);
        Assert.Equal("PA___", Shown());
    }

    [Theory]
    [InlineData(true, DailyTileLook.FaceRight)]
    [InlineData(false, DailyTileLook.FaceWrong)]
    public void A_verdict_flashes_five_steps_a_tenth_apart_ends_on_its_look_and_leaves_a_revealed_blank_alone(bool right, int look)
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        Values[0].FillImmediately(KeyOf('P'));
        Values[1].HintImmediately(KeyOf('A'));
        foreach (var blank in Values.Take(2))
        {
            if (right)
            {
                blank.SetRight();
            }
            else
            {
                blank.SetWrong();
            }
        }

        var steps = new List<int>();
        // Starting at 0.05 s puts the six samples at 0.05, 0.15 and so on to 0.55 s, each midway
        // between two changes.
        Host.StepSeconds(0.05);
        for (int i = 0; i < 6; i++)
        {
            steps.Add(Values[0].FaceLook);
            Assert.Equal(DailyTileLook.FaceRight, Values[1].FaceLook);
            Host.StepSeconds(0.1);
        }

        // Look 0 is the one before the verdict. The five changes come at 0.1 to 0.5 s, and as
        // their number is odd the flash ends on the verdict.
        Assert.Equal([0, look, 0, look, 0, look], steps);
        Host.StepSeconds(1);
        Assert.Equal(look, Values[0].FaceLook);
        Assert.Equal(DailyTileLook.FaceRight, Values[1].FaceLook);
        Assert.Equal(Values[0].sprites[look].Fill, Values[0].valueBg.GradientStart);
        Assert.True(Values[0].mark.Active, "the verdict carries its mark, not colour alone");
    }

    [Fact]
    public void The_board_resetting_a_blank_during_the_wrong_flash_is_not_painted_over_by_the_rest_of_it()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        Values[0].FillImmediately(KeyOf('P'));
        Values[0].SetWrong();
        // At 0.15 s one of the five changes has happened and four are still to come; SetNormal
        // must cancel them.
        Host.StepSeconds(0.15);

        Values[0].SetNormal();
        Host.StepSeconds(1);

        Assert.Equal(DailyTileLook.FaceNormal, Values[0].FaceLook);
        Assert.False(Values[0].mark.Active);
    }

    [Fact]
    public void Init_empties_a_reused_blank_and_the_guide_backgrounds_switch_its_cell()
    {
        Lay("PARIS", "SRPXAITQIM", wired: false);
        var blank = Values[2];
        // A hint, a cursor and a guide background give Init something to clear.
        blank.Hint(KeyOf('R'));
        blank.SetCurrent();
        blank.SetGuideBG();
        Assert.Equal(DailyTileLook.CellGuide, blank.CellLook);
        Assert.Equal(blank.sprites[DailyTileLook.CellGuide].Outline, blank.bg.OutlineColor);

        blank.Init('Q');
        // The second of waiting lets a leftover hint animation or blink show itself, should Init
        // not have stopped it.
        Host.StepSeconds(1);
        Assert.Equal('Q', blank.key);
        Assert.Null(blank.kd);
        Assert.False(blank.hint);
        Assert.False(blank.value.Active);
        Assert.False(blank.cursor.Active);

        blank.SetNormalBg();
        Assert.Equal(DailyTileLook.CellNormal, blank.CellLook);
        Assert.Equal(blank.sprites[DailyTileLook.CellNormal].Outline, blank.bg.OutlineColor);
    }
}
