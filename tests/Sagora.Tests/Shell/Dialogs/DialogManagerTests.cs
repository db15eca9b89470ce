/*
 * Drives a dialog manager through the headless loop and checks which dialog is current, which ones
 * wait, how the mask fades and which hooks have run. The constructor registers the templates, adds
 * the manager to the screen and records each dialog announced by the show event. Tests then call
 * Show and Hide, or send taps and keys, and step the fake clock past or into the 0.3 s animations.
 * State is checked both right after a call and some frames later, because queueing happens at once
 * while fades take time.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Screens;
using Sagora.Engine.Widgets;
using Sagora.Shell.Dialogs;
using Sagora.Tests.Core;
using SkiaSharp;

namespace Sagora.Tests.Shell.Dialogs;

[Collection(GameStateCollection.Name)]
public sealed class DialogManagerTests : ShellTest
{
    private readonly DialogManager _manager;
    /// <summary>
    /// The dialogs in the order they were announced as shown; a request that is queued or dropped
    /// adds nothing. xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<Component> _shown = [];

    public DialogManagerTests()
    {
        // Setting and Stats are plain popping dialogs, Rate ignores the back key, and Guide fades
        // instead of popping. They must be registered before the first Show, as a dialog is built
        // from its template when first needed.
        UseTemplate(DialogType.Setting, new TestDialogTemplate<TestDialog>("Settings"));
        UseTemplate(DialogType.Stats, new TestDialogTemplate<TestDialog>("Statistics"));
        UseTemplate(DialogType.Rate, new TestDialogTemplate<TestDialog>("Rate us", answersBackKey: false));
        UseTemplate(DialogType.Guide, new TestDialogTemplate<FadingTestDialog>("Guide"));
        _manager = DialogManager.AddTo(Screen);
        ShareEvent.OnDialogShow += _shown.Add;
    }

    private Image Mask => _manager.DialogMask!;

    [Fact]
    public void A_dialog_pops_open_over_the_mask_which_fades_to_its_alpha()
    {
        _manager.Show(DialogType.Setting);
        var dialog = (TestDialog)_manager.CurrentDialog!;

        Assert.Equal(["show"], dialog.Hooks);
        // No frame has run yet, so the pop still stands at its starting scale of zero, although
        // the dialog is already current and announced.
        Assert.Equal(Vector2.Zero, dialog.Node.Scale);
        Assert.True(Mask.Active);
        Assert.True(Mask.GetSiblingIndex() < dialog.Node.GetSiblingIndex(), "the mask lies behind the dialog");
        Assert.Equal([dialog], _shown);

        // Half of the 0.3 s fade: the mask is between 0 and 0.8 and the closing hook of the
        // animation has not run.
        Host.StepSeconds(0.15);
        Assert.InRange(Mask.Opacity, 0.1f, 0.79f);
        Assert.DoesNotContain("after show", dialog.Hooks);

        // 0.15 + 0.2 = 0.35 s, just past the end of the fade and the pop.
        Host.StepSeconds(0.2);
        Assert.Equal(0.8f, Mask.Opacity, 3);
        Assert.Equal(Vector2.One, dialog.Node.Scale);
        Assert.Equal(1f, dialog.canvasGroup.Opacity, 3);
        Assert.Equal(["show", "after show"], dialog.Hooks);
        Assert.True(_manager.ExitOpenDialog());
    }

    [Fact]
    public void Requests_while_a_dialog_is_open_wait_and_open_in_order_as_each_one_starts_to_close()
    {
        _manager.Show(DialogType.Setting);
        var first = _manager.CurrentDialog!;
        _manager.Show(DialogType.Stats);
        _manager.Show(DialogType.Rate);
        Host.StepSeconds(0.5);

        // Only the first request was shown; the other two are in the queue and raised no event.
        Assert.Equal(2, _manager.WaitForOpenDialogQueue.Count);
        Assert.Single(_shown);

        first.Hide();

        // the next one opens at once, while the first is still shrinking; the mask stays and fades in again
        var second = _manager.CurrentDialog!;
        Assert.Equal("StatsDialog", second.Node.Name);
        Assert.True(first.Node.Active);
        Assert.True(Mask.Active);
        Assert.Equal(0f, Mask.Opacity);
        // Long enough for both the first dialog's shrinking and the mask's new fade-in, which run
        // side by side.
        Host.StepSeconds(0.35);
        Assert.False(first.Node.Active);
        Assert.Equal(0.8f, Mask.Opacity, 3);

        second.Hide();
        Assert.Equal("RateDialog", _manager.CurrentDialog!.Node.Name);
        Assert.Equal(["SettingDialog", "StatsDialog", "RateDialog"], _shown.Select(d => d.Node.Name));
        // A dialog leaves the stack as soon as it starts to close, so only the newest is on it
        // even while the second is still shrinking.
        Assert.Single(_manager.OpeningDialogStack);
    }

    [Fact]
    public void Requesting_the_open_dialog_or_one_still_fading_out_is_dropped_not_queued()
    {
        _manager.Show(DialogType.Setting);
        var dialog = _manager.CurrentDialog!;
        _manager.Show(DialogType.Setting);
        Assert.Empty(_manager.WaitForOpenDialogQueue);

        dialog.Hide();
        // The hide is only a third done. No dialog is current any more, yet the request is refused
        // because this same dialog is still on its way out.
        Host.StepSeconds(0.1);
        _manager.Show(DialogType.Setting);
        Assert.Null(_manager.CurrentDialog);
        Assert.Single(_shown);

        // 0.4 s after the hide began the dialog is free again, and the same instance is shown a
        // second time.
        Host.StepSeconds(0.3);
        _manager.Show(DialogType.Setting);
        Assert.Same(dialog, _manager.CurrentDialog);
        Assert.Equal(2, _shown.Count);
    }

    [Fact]
    public void The_same_dialog_requested_twice_behind_another_shows_twice_in_a_row()
    {
        _manager.Show(DialogType.Setting);
        _manager.Show(DialogType.Stats);
        // Only a request for the open or fading dialog is dropped. Stats is neither here, so both
        // requests enter the queue behind Setting.
        _manager.Show(DialogType.Stats);

        _manager.Hide();
        var stats = (TestDialog)_manager.CurrentDialog!;
        Host.StepSeconds(0.5);
        // The first Stats starts to close and the queue opens Stats again in the same call. A
        // queued request is therefore honoured where a direct one during the fade would be
        // dropped.
        _manager.Hide();

        Assert.Same(stats, _manager.CurrentDialog);
        Assert.Equal(["SettingDialog", "StatsDialog", "StatsDialog"], _shown.Select(d => d.Node.Name));

        // the hide hook of the first showing comes before the second showing's show hook, never after it
        Host.StepSeconds(0.5);
        // There is no "after hide": the second showing took over before the first hide could
        // finish, so its end hook must not arrive late.
        Assert.Equal(["show", "after show", "hide", "show", "after show"], stats.Hooks);
        // The interrupted shrink must not go on against the new pop and leave the dialog small.
        Assert.Equal(Vector2.One, stats.Node.Scale);
    }

    [Fact]
    public void Closing_the_last_dialog_fades_the_mask_out_and_then_lets_taps_through_again()
    {
        int screenTaps = 0;
        var behind = Screen.AddChild(new Button("Behind") { Color = SKColors.Gray, SizeDelta = new Vector2(200, 200) });
        behind.OnClick += () => screenTaps++;
        // This lies at canvas (100, 120), away from the panel in the middle, so only the mask can
        // stop a tap on it.
        var corner = Screen.AddChild(new Button("Corner") { Color = SKColors.Gray, SizeDelta = new Vector2(120, 120), AnchoredPosition = new Vector2(-440, 840) });
        corner.OnClick += () => screenTaps++;

        _manager.Show(DialogType.Setting);
        Host.StepSeconds(0.4);
        Host.Tap(behind);  // under the dialog's panel
        Host.Tap(corner);  // under the mask only
        Assert.Equal(0, screenTaps);

        _manager.Hide();
        // Halfway through the fade-out the mask is still visible, somewhere below its full 0.8.
        Host.StepSeconds(0.15);
        Assert.InRange(Mask.Opacity, 0.01f, 0.7f);
        Host.StepSeconds(0.2);
        Assert.False(Mask.Active);
        // The whole layer is switched off with the mask; left active it could go on catching taps
        // meant for the screen.
        Assert.False(_manager.DialogLayer!.Active);
        Assert.Null(_manager.CurrentDialog);
        Assert.False(_manager.ExitOpenDialog());

        Host.Tap(corner);
        // One tap counted in all: the two made under the open dialog were swallowed, not delivered
        // later.
        Assert.Equal(1, screenTaps);
    }

    [Fact]
    public void Mask_settings_hold_for_exactly_one_fade_in_even_for_a_delayed_dialog()
    {
        ShareClass.BlackMaskAlpha = 0.5f;
        ShareClass.BlackMaskDuration = 0.5f;
        _manager.Show(DialogType.Setting, 1.2f);
        // At 1.0 s the 1.2 s delay has not run out, so the custom settings must still be waiting
        // for their dialog.
        Host.StepSeconds(1.0);
        Assert.Equal(0.5f, ShareClass.BlackMaskDuration);
        Host.StepSeconds(0.25);
        Assert.NotNull(_manager.CurrentDialog);

        // the settings were used by this fade-in and are back to their defaults at once
        Assert.Equal(0.8f, ShareClass.BlackMaskAlpha);
        Assert.Equal(0.3f, ShareClass.BlackMaskDuration);
        // About 0.4 s into a fade of 0.5 s, the mask is close to 0.5 but not there. With the
        // default 0.3 s it would already have finished.
        Host.StepSeconds(0.35);
        Assert.InRange(Mask.Opacity, 0.3f, 0.49f);
        Host.StepSeconds(0.2);
        Assert.Equal(0.5f, Mask.Opacity, 3);

        _manager.Hide();
        _manager.Show(DialogType.Stats);
        // Just over the default 0.3 s. Had the 0.5 s setting been kept, the mask would still be
        // fading and its target would be 0.5 instead of 0.8.
        Host.StepSeconds(0.32);
        Assert.Equal(0.8f, Mask.Opacity, 3);
    }

    [Fact]
    public void Back_key_closes_only_the_top_dialog_and_never_one_that_ignores_it()
    {
        // With no dialog open the key is not consumed, so the caller may use it for something
        // else.
        Assert.False(_manager.OnESCBtnClick());

        _manager.Show(DialogType.Setting);
        _manager.Show(DialogType.Stats);
        Host.StepSeconds(0.4);
        // One press closes Setting, which opens Stats at once. The same press must not go on to
        // close Stats as well.
        Host.Back();
        Assert.Equal("StatsDialog", _manager.CurrentDialog!.Node.Name);
        Assert.Single(_manager.OpeningDialogStack);

        Host.StepSeconds(0.4);
        // While this flag is set the back key leaves the dialog open; once it is cleared, the next
        // press closes it.
        ShareClass.closeIO = true;
        Host.Back();
        Assert.NotNull(_manager.CurrentDialog);

        ShareClass.closeIO = false;
        Host.Back();
        Assert.Null(_manager.CurrentDialog);

        // a dialog that ignores the key keeps it anyway: it is consumed, not passed to the screen
        _manager.Show(DialogType.Rate);
        Host.StepSeconds(0.4);
        Host.Back();
        Assert.Equal("RateDialog", _manager.CurrentDialog!.Node.Name);
        Assert.True(_manager.OnESCBtnClick());
    }

    [Fact]
    public void Hooks_run_in_their_order_and_a_second_close_during_the_hide_changes_nothing()
    {
        _manager.Show(DialogType.Setting);
        _manager.Show(DialogType.Stats);
        _manager.Show(DialogType.Rate);
        var dialog = (TestDialog)_manager.CurrentDialog!;
        Host.StepSeconds(0.4);

        dialog.Hide();
        // The first call already opened Stats and left Rate waiting. If the second call moved the
        // queue on again, Rate would be current and the queue empty, which the checks below rule
        // out.
        dialog.Hide(); // a double tap on the close button
        Host.StepSeconds(0.4);

        Assert.Equal(["show", "after show", "hide", "after hide"], dialog.Hooks);
        Assert.Equal("StatsDialog", _manager.CurrentDialog!.Node.Name);
        Assert.Single(_manager.WaitForOpenDialogQueue);
        Assert.False(dialog.Node.Active);
    }

    [Fact]
    public void A_fading_dialog_keeps_its_scale_and_is_placed_like_any_other()
    {
        _manager.Show(DialogType.Guide);
        var guide = (TestDialog)_manager.CurrentDialog!;
        Host.StepSeconds(0.15);
        // Halfway through, a popping dialog would be below full size; here only the opacity is on
        // its way.
        Assert.Equal(Vector2.One, guide.Node.Scale);
        Assert.InRange(guide.canvasGroup.Opacity, 0.2f, 0.95f);
        Host.StepSeconds(0.2);
        Assert.Equal(["show", "after show"], guide.Hooks);

        guide.Hide();
        Host.StepSeconds(0.35);
        Assert.False(guide.Node.Active);
        Assert.Equal(["show", "after show", "hide", "after hide"], guide.Hooks);
    }

    [Fact]
    public void A_dialog_is_built_once_per_screen_preloaded_hidden_and_a_missing_template_shows_nothing()
    {
        // Replaces the template from the constructor so that its build count can be read. This
        // works only because no Stats dialog has been built on this manager yet.
        var template = new TestDialogTemplate<TestDialog>("Statistics");
        UseTemplate(DialogType.Stats, template);
        _manager.Preload(DialogType.Stats);
        Assert.Equal(1, template.Built);
        Assert.False(_manager.dialogs[DialogType.Stats].Node.Active);

        _manager.Show(DialogType.Stats);
        _manager.Hide();
        Host.StepSeconds(0.4);
        _manager.Show(DialogType.Stats);
        // Preload made the instance and both showings reused it; a second build would also lose
        // the state the dialog holds.
        Assert.Equal(1, template.Built);

        _manager.Hide();
        Host.StepSeconds(0.4);
        // No template is registered for this type. The request ends with a log line and no current
        // dialog, not with an exception.
        _manager.Show(DialogType.Bible);
        Assert.Null(_manager.CurrentDialog);
        Assert.Contains(LogLines.Lines, l => l.Message == "Dialog template Prefabs/Dialog/BibleDialog not found; the dialog is not shown");
    }

    [Fact]
    public void Dialog_buttons_answer_to_their_keys_and_the_close_button_closes()
    {
        _manager.Show(DialogType.Setting);
        var dialog = (TestDialog)_manager.CurrentDialog!;
        Host.StepSeconds(0.4);

        Assert.True(Host.PressKey(HostKey.Enter));
        Assert.True(Host.PressKey(HostKey.Space));
        Host.Tap(dialog.Chrome!.PrimaryButton!);
        // Enter, Space and the tap count once each: 1 + 1 + 1 = 3.
        Assert.Equal(3, dialog.PrimaryClicks);
        Assert.Equal("Esc", Host.ReadLabel(dialog.Chrome.CloseButton!));

        Host.Tap(dialog.Chrome.CloseButton!);
        Assert.Null(_manager.CurrentDialog);
    }

    [Fact]
    public void Nothing_of_the_manager_survives_its_screen_and_a_delayed_request_of_the_old_one_is_dropped()
    {
        var screens = Host.Loop.Screens;
        screens.Register("Next", () => new DialogScreen());
        _manager.Show(DialogType.Setting);
        // Due at 0.5 s, but the screen is replaced before then. The full second stepped below
        // passes that moment, so a request that outlived its manager would show up in the list or
        // on the new manager.
        _manager.Show(DialogType.Stats, 0.5f);
        var old = _manager.CurrentDialog!;

        screens.LoadScreen("Next");
        Host.StepSeconds(1);

        Assert.True(old.IsDestroyed);
        var next = DialogManager.Current!;
        Assert.NotSame(_manager, next);
        // The new screen added its own manager while it was built, so asking for the instance
        // returns that one and does not make another.
        Assert.Same(next, DialogManager.Instance);
        Assert.Empty(next.dialogs);
        Assert.Null(next.CurrentDialog);
        Assert.Single(_shown);
    }

    [Fact]
    public void A_manager_made_on_demand_belongs_to_the_screen_it_was_asked_on()
    {
        Host.Loop.Screens.Register("Bare", () => new BareScreen());
        Host.Loop.Screens.LoadScreen("Bare");
        // This screen adds no manager, so reading the property creates one under the current
        // screen root. Being a child of that root is what makes it go away with the screen.
        var made = DialogManager.Instance!;

        Assert.Same(Host.Tree.ScreenRoot, made.Node.Parent);
        made.Show(DialogType.Setting);
        Assert.NotNull(made.CurrentDialog);
        // Loading the same screen name again still replaces the root and destroys what hung on it.
        Host.Loop.Screens.LoadScreen("Bare");
        Assert.True(made.IsDestroyed);
    }

    /// <summary>
    /// A screen that brings its own manager, as opposed to the bare one below.
    /// </summary>
    private sealed class DialogScreen : Screen
    {
        protected override void Build() => DialogManager.AddTo(Root);
    }

    private sealed class BareScreen : Screen
    {
        protected override void Build()
        {
        }
    }
}
