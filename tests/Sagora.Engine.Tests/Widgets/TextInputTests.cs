/*
 * Exercises a TextInput as a user would: the host taps it for focus and sends text and key presses
 * as separate events, and the tests read back the text, selection, caret and change notifications.
 * The constructor subscribes before any typing, so _changes holds the value after each edit, in
 * order. Focus decides where input goes: without it typed text reaches the global handler, and the
 * idle field asks for no redraw.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Widgets;

public class TextInputTests : EngineTest
{
    private readonly TextInput _field;
    private readonly List<string> _changes = [];

    public TextInputTests()
    {
        _field = Screen.AddChild(At(new TextInput("Search") { Placeholder = "Search" }, new Vector2(540, 400), new Vector2(800, 100)));
        _field.OnValueChanged += _changes.Add;
        Host.Step();
    }

    [Fact]
    public void Text_goes_nowhere_until_a_tap_focuses_the_field()
    {
        string? global = null;
        Host.Loop.Input.AddTextHandler(text =>
        {
            global = text;
            return true;
        });

        Host.TypeText("lost");
        Host.Tap(_field);
        Host.TypeText("kept");

        // Still the first text: the focused field took "kept" before the global handler could see
        // it.
        Assert.Equal("lost", global);
        Assert.Equal("kept", _field.Text);
        Assert.True(_field.IsFocused);

        // a tap elsewhere takes the focus away again
        Host.TapAt(new Vector2(540, 1500));
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void Editing_with_caret_keys_selection_backspace_and_delete()
    {
        Host.Tap(_field);
        Host.TypeText("Sagora");

        Host.PressKey(HostKey.Home);
        Host.PressKey(HostKey.Right, HostKeyModifiers.Shift);
        Host.PressKey(HostKey.Right, HostKeyModifiers.Shift);
        Assert.Equal("Sa", _field.SelectedText);
        Host.TypeText("X");
        Assert.Equal("Xgora", _field.Text);

        Host.PressKey(HostKey.End);
        Host.PressKey(HostKey.Backspace);
        // The caret is at the end with nothing after it, so Delete changes nothing and adds no
        // entry to the list checked below.
        Host.PressKey(HostKey.Delete);
        Assert.Equal("Xgor", _field.Text);

        Host.PressKey(HostKey.Left);
        Host.PressKey(HostKey.Left);
        // Two steps left put the caret at 2, between g and o, so Delete takes the o and the caret
        // stays.
        Host.PressKey(HostKey.Delete);
        Assert.Equal("Xgr", _field.Text);
        Assert.Equal(2, _field.CaretPosition);

        Host.PressKey(HostKey.A, HostKeyModifiers.Control);
        Host.PressKey(HostKey.Backspace);
        Assert.Equal("", _field.Text);

        Assert.Equal(["Sagora", "Xgora", "Xgor", "Xgr", ""], _changes);
    }

    [Fact]
    public void Whole_characters_are_removed_and_the_length_limit_holds()
    {
        _field.MaxLength = 5;
        Host.Tap(_field);

        // an e with a combining accent and an emoji made of two UTF-16 units each go as one
        Host.TypeText("ne\u0301");
        // The three units already typed plus these two come to 5, which just fits the limit.
        Host.TypeText("😀");
        Host.PressKey(HostKey.Backspace);
        Assert.Equal("ne\u0301", _field.Text);
        Host.PressKey(HostKey.Backspace);
        Assert.Equal("n", _field.Text);

        Host.TypeText("abcdefgh");
        // With n already there only four of the eight letters fit; the surplus is cut rather than
        // the whole text refused.
        Assert.Equal("nabcd", _field.Text);

        // a line break is not typed into a one-line field
        _field.Text = "";
        Host.TypeText("a\nb");
        Assert.Equal("ab", _field.Text);
    }

    [Fact]
    public void Enter_submits_and_keys_do_not_reach_buttons_while_typing()
    {
        string? submitted = null;
        _field.OnSubmit += text => submitted = text;
        int clicks = 0;
        var answer = Screen.AddChild(ButtonAt("Answer", new Vector2(540, 1200), new Vector2(300, 100), () => clicks++));
        answer.HotKey = HostKey.A;

        Host.Tap(_field);
        Host.PressKey(HostKey.A);
        Host.TypeText("a");
        Host.PressKey(HostKey.Enter);

        Assert.Equal("a", submitted);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_caret_blinks_only_while_focused()
    {
        using (Host.Render())
        {
        }

        Host.StepSeconds(2);
        Assert.False(Host.Loop.NeedsRedraw);

        Host.Tap(_field);
        // Drawing again clears any request left by the tap, so the one asserted below has to come
        // from the caret's blink.
        using (Host.Render())
        {
        }

        Host.StepSeconds(0.6);
        Assert.True(Host.Loop.NeedsRedraw);
    }
}
