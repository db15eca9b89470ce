/*
 * Feeds typed text and Backspace from the host into the daily keyboard and reads the board back
 * through Shown(), where an underscore is an open blank. The boards use the default wiring, so a
 * typed letter presses a key and that key's letter lands in a blank. The tests also cover what
 * must not get through: letters without a free key, revealed letters, an open dialog and a hidden
 * or destroyed keyboard.
 */
using Sagora.Daily;
using Sagora.Engine.Hosting;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using Sagora.Tests.Shell.Dialogs;

namespace Sagora.Tests.Daily.Keys;

[Collection(GameStateCollection.Name)]
public sealed class TypedLetterTests : DailyKeysTest
{
    /// <summary>
    /// Lower case matches upper case. ANNA needs two keys for each letter: the first n takes the N
    /// at index 0, the second must pass over it to the N at index 3. In "p z!" only p has a key, so
    /// the other characters change nothing.
    /// </summary>
    [Theory]
    [InlineData("PARIS", "SRPXAITQIM", "pAr", "PAR__")]
    [InlineData("ANNA", "NAXNQAWEZY", "anna", "ANNA")]
    [InlineData("1945", "5917340482", "1945", "1945")]
    [InlineData("PARIS", "SRPXAITQIM", "p z!", "P____")]
    public void A_typed_letter_presses_the_first_key_on_the_keyboard_that_shows_it(string answer, string keyboard, string typed, string shown)
    {
        Lay(answer, keyboard);
        Host.TypeText(typed);
        Host.StepSeconds(0.3);

        Assert.Equal(shown, Shown());
        Assert.Equal(shown.Count(c => c != '_'), Moves);
        // No key may be reported twice, which would mean a placed key had been pressed again.
        Assert.Equal(KeyEvents.Count, KeyEvents.Distinct().Count());
    }

    [Fact]
    public void A_letter_of_another_alphabet_types_in_its_language()
    {
        LanguageService.Instance.CurrentLanguage = (int)LanguageType.RU;
        Lay("МОСКВА", "АКЖМОБСВЁЩ");
        Host.TypeText("москва");
        Host.StepSeconds(0.3);
        Assert.Equal("МОСКВА", Shown());
    }

    [Fact]
    public void A_letter_whose_keys_are_all_placed_or_gone_types_nothing()
    {
        Lay("PARIS", "SRPXAITQIM");
        // The board has one P and one X. Removing X and placing P leaves neither letter a free
        // key, by two different routes.
        KeyOf('X').Remove();
        Host.TypeText("p");
        Host.StepSeconds(0.3);
        KeyEvents.Clear();

        Host.TypeText("px");
        Host.StepSeconds(0.3);
        Assert.Empty(KeyEvents);
        Assert.Equal("P____", Shown());
    }

    [Fact]
    public void Backspace_takes_back_the_last_letter_placed_but_never_a_revealed_one()
    {
        Lay("PARIS", "SRPXAITQIM");
        // A reveal takes two calls: the blank receives the letter and the key leaves the keyboard.
        // The typed r then skips the revealed second blank and lands in the third.
        Values[1].Hint(KeyOf('A'));
        KeyOf('A').Hint();
        Host.TypeText("p");
        Host.StepSeconds(0.3);
        Host.TypeText("r");
        Host.StepSeconds(0.3);
        Assert.Equal("PAR__", Shown());

        Assert.True(Host.PressKey(HostKey.Backspace));
        Assert.Equal("PA___", Shown());
        Assert.True(KeyOf('R').IsOnKeyboard);
        Assert.True(Host.PressKey(HostKey.Backspace));
        Assert.Equal("_A___", Shown());
        // Only the revealed A is left, so the press is reported as unhandled. The two presses that
        // did take a letter back account for both ValueEvents.
        Assert.False(Host.PressKey(HostKey.Backspace));
        Assert.False(Host.PressKey(HostKey.Backspace, HostKeyModifiers.Control));
        Assert.Equal("_A___", Shown());
        Assert.Equal(2, ValueEvents);
    }

    [Fact]
    public void Letters_and_Backspace_typed_while_a_dialog_is_open_do_not_reach_the_board_behind_it()
    {
        UseTemplate(DialogType.Setting, new TestDialogTemplate<TestDialog>("Settings"));
        var dialogs = DialogManager.AddTo(Screen);
        Lay("PARIS", "SRPXAITQIM");
        Host.TypeText("p");
        dialogs.Show(DialogType.Setting);
        Host.StepSeconds(0.5);

        Host.TypeText("a");
        Host.PressKey(HostKey.Backspace);
        Host.StepSeconds(0.3);
        Assert.Equal("P____", Shown());

        dialogs.Hide();
        Host.StepSeconds(0.5);
        Host.TypeText("a");
        Assert.Equal("PA___", Shown());
    }

    [Fact]
    public void The_keyboard_stops_listening_when_it_is_hidden_or_destroyed()
    {
        int before = Host.Loop.Input.TextHandlerCount;
        Lay("PARIS", "SRPXAITQIM");
        // Counted against the number before Lay, so handlers registered elsewhere do not matter.
        Assert.Equal(before + 1, Host.Loop.Input.TextHandlerCount);

        View.KeyRoot.Active = false;
        Host.TypeText("p");
        Assert.Equal("_____", Shown());

        View.KeyRoot.Active = true;
        Host.TypeText("p");
        Assert.Equal("P____", Shown());

        View.KeyRoot.Destroy();
        View.ValueRoot.Destroy();
        Host.Step();
        Assert.Equal(before, Host.Loop.Input.TextHandlerCount);
        Assert.Equal(before, Host.Loop.Input.KeyHandlerCount);
    }
}
