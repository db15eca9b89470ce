/*
 * Checks who receives a tap, the back key or a hot key when several nodes could take it. Tests
 * stack nodes on the screen root and on layers, send input through the host, and compare click
 * counts or a list of names in the order they answered. Layer sort order decides first, then
 * drawing order within a layer, and a modal layer ends the search even if nothing on it answers.
 * Back and key handlers report through their bool result whether they used the input.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;

namespace Sagora.Engine.Tests.Input;

public class InputRoutingTests : EngineTest
{
    /// <summary>
    /// Most buttons share this point and size, so they overlap fully and routing alone decides
    /// which one gets the tap.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);
    private static readonly Vector2 Big = new(600, 600);

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_modal_layer_blocks_taps_behind_it_even_where_it_draws_nothing(bool modal, int expectedClicks)
    {
        int behind = 0;
        Screen.AddChild(ButtonAt("Behind", Centre, Big, () => behind++));
        var layer = Screen.AddChild(new Layer("Dialog", sortOrder: 10, modal: modal));
        // Covers 75 to 125 on both axes, far from the tap, so the dialog has nothing of its own
        // under the pointer.
        layer.AddChild(At(new Image("Corner"), new Vector2(100, 100), new Vector2(50, 50)));

        Host.TapAt(Centre);

        Assert.Equal(expectedClicks, behind);
    }

    [Fact]
    public void The_higher_layer_gets_the_tap_wherever_it_sits_in_the_tree()
    {
        var clicks = new List<string>();
        var layer = Screen.AddChild(new Layer("Top", sortOrder: 5));
        layer.AddChild(ButtonAt("Upper", Centre, Big, () => clicks.Add("Upper")));

        // added later, so drawn later within the screen layer, but that layer sorts below
        Screen.AddChild(ButtonAt("Lower", Centre, Big, () => clicks.Add("Lower")));
        Host.TapAt(Centre);

        // The layer now sorts below the screen's own layer, so the same tap reaches the other
        // button.
        layer.SortOrder = -1;
        Host.TapAt(Centre);

        Assert.Equal(["Upper", "Lower"], clicks);
    }

    [Fact]
    public void Within_a_layer_the_last_drawn_sibling_is_hit_first()
    {
        var clicks = new List<string>();
        var first = Screen.AddChild(ButtonAt("First", Centre, Big, () => clicks.Add("First")));
        Screen.AddChild(ButtonAt("Second", Centre, Big, () => clicks.Add("Second")));

        Host.TapAt(Centre);
        // Moving the first button to the end makes it the last drawn, and with that the first hit.
        first.SetAsLastSibling();
        Host.TapAt(Centre);

        Assert.Equal(["Second", "First"], clicks);
    }

    [Fact]
    public void A_blocking_node_and_a_disabled_button_swallow_the_tap()
    {
        int behind = 0;
        Screen.AddChild(ButtonAt("Behind", Centre, Big, () => behind++));
        var mask = Screen.AddChild(At(new Image("Mask") { BlocksInput = true }, Centre, Big));
        Host.TapAt(Centre);

        // The mask is switched off so that the next tap tests the disabled button alone.
        mask.Active = false;
        int disabledClicks = 0;
        var disabled = Screen.AddChild(ButtonAt("Disabled", Centre, Big, () => disabledClicks++));
        disabled.Interactable = false;
        Host.TapAt(Centre);

        disabled.Active = false;
        // With both covers inactive this third tap gets through; it accounts for the single click
        // counted behind.
        Host.TapAt(Centre);

        Assert.Equal(0, disabledClicks);
        Assert.Equal(1, behind);
    }

    [Fact]
    public void A_press_released_outside_the_button_does_not_click()
    {
        int clicks = 0;
        Screen.AddChild(ButtonAt("Button", Centre, new Vector2(200, 200), () => clicks++));

        Host.Loop.PointerDown(Centre);
        Host.Step();
        // The button reaches 100 to each side of its centre, so a release 300 to the right lies
        // well outside.
        Host.Loop.PointerMove(Centre + new Vector2(300, 0));
        Host.Loop.PointerUp(Centre + new Vector2(300, 0));
        Host.Step();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_back_key_goes_to_the_top_layer_first_and_a_modal_layer_keeps_it_from_the_game()
    {
        var calls = new List<string>();
        Host.Loop.Input.AddBackHandler(() =>
        {
            calls.Add("global");
            return true;
        });
        Screen.AddChild(new BackCatcher("screen", calls));
        var top = Screen.AddChild(new Layer("Top", sortOrder: 3));
        top.AddChild(new BackCatcher("top", calls));
        // Has no back handler of its own and starts inactive, so it plays no part until the last
        // press.
        var silentModal = Screen.AddChild(new Layer("Modal", sortOrder: 9, modal: true) { Active = false });

        // Each press is answered by one receiver, and switching that one off hands the next press
        // further down: top layer, screen, global handler. The fourth press meets the active modal
        // layer and is recorded by none of them.
        Host.Back();
        top.Active = false;
        Host.Back();
        Screen.FindDescendant("screen")!.Active = false;
        Host.Back();
        silentModal.Active = true;
        Host.Back();

        Assert.Equal(["top", "screen", "global"], calls);
        // The press still counts as seen this frame although the modal layer kept it from the
        // handlers.
        Assert.True(Host.Loop.Input.BackPressedThisFrame);
    }

    [Fact]
    public void Keys_go_to_hot_key_buttons_on_the_layers_then_to_global_handlers()
    {
        var calls = new List<string>();
        var answer = Screen.AddChild(ButtonAt("Answer", Centre, Big, () => calls.Add("button")));
        answer.HotKey = HostKey.D1;
        // The handler notes each key it is offered but claims D2 alone, which is why D3 appears in
        // the list while PressKey returns false for it.
        Host.Loop.Input.AddKeyHandler((key, _) =>
        {
            calls.Add($"global {key}");
            return key == HostKey.D2;
        });

        // The button uses this key up, so the global handler does not see it.
        Assert.True(Host.PressKey(HostKey.D1));
        Assert.True(Host.PressKey(HostKey.D2));
        Assert.False(Host.PressKey(HostKey.D3));

        // a dialog over the screen keeps answer keys from the game behind it
        Screen.AddChild(new Layer("Dialog", sortOrder: 10, modal: true));
        // Neither the button nor the global handler gets the key: the list below has no fourth
        // entry.
        Assert.False(Host.PressKey(HostKey.D1));

        Assert.Equal(["button", "global D2", "global D3"], calls);
    }

    private sealed class BackCatcher(string name, List<string> calls) : Node(name)
    {
        protected internal override bool OnBack()
        {
            // Recorded before claiming the press; returning true ends the search, so one press
            // gives one entry.
            calls.Add(Name);
            return true;
        }
    }
}
