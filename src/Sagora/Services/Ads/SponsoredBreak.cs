/*
 * Builds the whole break screen once, in the constructor, and leaves it hidden until Begin resets
 * the state, fills in a feature and activates the layer. From then on OnFrameUpdate adds up the
 * elapsed time, which drives the progress bar, the ring and the countdown text, and hands over to
 * Finish when the time is up. Finish raises Completed but keeps the layer on screen; only Close
 * hides it and raises Closed. A watched break therefore raises Completed and then Closed, one that
 * is closed early raises Closed alone, and Begin can then be called again.
 */
using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Hosting;
using Sagora.Engine.Rendering;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Shell.Dialogs;
using SkiaSharp;

namespace Sagora.Services.Ads;

/// <summary>
/// The sponsored break on screen: a full-screen modal layer above every dialog with a glowing card about one of the
/// game's features, a countdown to the reward, a progress bar and a close button. Run to its end it reports
/// <see cref="Completed"/> and offers a button to go back; closed at any time it reports <see cref="Closed"/>. It
/// counts and animates on unscaled time, so it runs while the game's own time stands still.
/// </summary>
public sealed class SponsoredBreak : Layer
{
    /// <summary>The layer's sort order: above dialogs (100) and guide highlights (101).</summary>
    public const int BreakSortOrder = 1000;

    private const string CloseSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 48 48\"><path d=\"M12 12 L36 36 M36 12 L12 36\" "
        + "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" fill=\"none\"/></svg>";

    // a soft beam that fades towards its ends, so it never shows past the card's rounded corners
    private const string ShineSvg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\" preserveAspectRatio=\"none\"><defs>"
        + "<radialGradient id=\"s\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"0.26\"/>"
        + "<stop offset=\"0.6\" stop-color=\"#FFFFFF\" stop-opacity=\"0.1\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/>"
        + "</radialGradient></defs><ellipse cx=\"50\" cy=\"50\" rx=\"50\" ry=\"50\" fill=\"url(#s)\"/></svg>";

    /// <summary>
    /// Height of the card and its glow above the middle of the screen, and the resting point of the
    /// card's floating motion.
    /// </summary>
    private const float CardY = 40f;
    /// <summary>
    /// How far the shine starts to the left and ends to the right of the card's centre. Half the
    /// card is 430 wide, and the tilted 240 by 900 beam reaches about 250 to each side, so at 760
    /// it lies wholly outside and is clipped away.
    /// </summary>
    private const float ShineTravel = 760f;

    /// <summary>
    /// Shared by all instances and keyed by feature title, so titles must differ between features;
    /// access goes through the lock in IconOf.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Icons = new(StringComparer.Ordinal);

    private readonly Image _glow;
    private readonly Image _card;
    private readonly Image _icon;
    private readonly Image _shine;
    private readonly Label _title;
    private readonly Label _tagline;
    private readonly Label _body;
    private readonly Image _countdownPill;
    private readonly Image _ring;
    private readonly Image _ringTrack;
    private readonly Label _countdown;
    private readonly Image _progress;
    private readonly Label _footer;
    private readonly DialogButton _continue;
    /// <summary>
    /// The nodes whose tweens StopAnimations kills. A node that gets a new tween must be listed
    /// here, or its endless loop would go on after the break is closed.
    /// </summary>
    private readonly Node[] _animated;
    private Sequence? _shineSweep;
    private float _seconds;
    /// <summary>
    /// Unscaled seconds counted so far, capped at the break's length.
    /// </summary>
    private float _elapsed;
    /// <summary>
    /// The number the countdown text was last written for; -1 can never equal SecondsLeft, which is
    /// at least 0, so it forces a write.
    /// </summary>
    private int _shownLeft = -1;
    /// <summary>
    /// True from Begin until Finish or Close. It differs from Active, which stays true after Finish
    /// while the player still looks at the finished break.
    /// </summary>
    private bool _running;

    public SponsoredBreak()
        : base("SponsoredBreak", BreakSortOrder, modal: true)
    {
        var backdrop = AddChild(new Image("Backdrop")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.BackgroundTop,
            GradientEnd = DialogPalette.BackgroundBottom,
            BlocksInput = true,
        });
        backdrop.Stretch();

        _glow = AddChild(new Image("Glow")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Radial,
            GradientStart = DialogPalette.Glow.WithAlpha(0xA0),
            GradientEnd = DialogPalette.Glow.WithAlpha(0),
        });
        Centre(_glow, new Vector2(0, CardY), new Vector2(1400, 1400));

        var heading = AddChild(Text("Heading", "SPONSORED BREAK", 42, DialogPalette.PaleGold, bold: true));
        Top(heading, -200, new Vector2(900, 64));
        // Captions that never change are bound once here, with their own English text as the key;
        // texts that change go through ShowText instead.
        LanguageText.Bind(heading, heading.Text);
        var sub = AddChild(Text("Subheading", "A word from Sagora while your reward gets ready", 36, DialogPalette.TextSoft));
        Top(sub, -266, new Vector2(960, 56));
        LanguageText.Bind(sub, sub.Text);

        var close = AddChild(new DialogButton("CloseButton")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 44,
            OutlineColor = DialogPalette.Outline,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        // Anchor and pivot are both the top-left corner, so the button sits 40 in and 48 down from
        // it. A corner radius of 44 on a height of 88 makes its ends round.
        close.SetRect(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -48), new Vector2(176, 88));
        var x = close.AddChild(new Image("Icon") { Sprite = Sprite.FromSvg("BreakClose", CloseSvg) });
        x.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(40, 40));
        var esc = close.AddChild(Text("Hint", "Esc", 32, DialogPalette.TextSoft, bold: true));
        esc.HAlign = HorizontalAlign.Left;
        esc.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(80, 60));
        // Both buttons lead to Close. It need not know whether the break was watched, since the
        // reward was already reported by Completed.
        close.OnClick += Close;

        _countdownPill = AddChild(new Image("Countdown")
        {
            Color = DialogPalette.PanelRaised,
            CornerRadius = 44,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        _countdownPill.SetRect(Vector2.One, Vector2.One, Vector2.One, new Vector2(-40, -48), new Vector2(340, 88));
        // The radius of 24 is half the side of 48, which makes a disc; its radial fill empties as
        // time runs out.
        _ring = _countdownPill.AddChild(new Image("Ring")
        {
            Color = DialogPalette.Gold,
            CornerRadius = 24,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
        });
        _ring.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(48, 48));
        var ringTrack = _countdownPill.AddChild(new Image("RingTrack")
        {
            Color = DialogPalette.Panel,
            CornerRadius = 24,
            OutlineColor = DialogPalette.Gold.WithAlpha(0x70),
            OutlineWidth = 3,
        });
        ringTrack.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(48, 48));
        // The track is added after the ring, so it must move to the front of the child list to be
        // drawn behind it; otherwise it would cover the ring.
        ringTrack.SetSiblingIndex(0);
        _ringTrack = ringTrack;
        // Gets no rectangle here, because Begin and Finish each place it differently.
        _countdown = _countdownPill.AddChild(Text("Label", "", 36, DialogPalette.Text, bold: true));

        // Clipping the children is what hides the shine while it waits beside the card.
        _card = AddChild(new Image("Card")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = new SKColor(0x22, 0x2F, 0x72),
            GradientEnd = DialogPalette.Panel,
            CornerRadius = 48,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = 4,
            ShadowColor = DialogPalette.Gold.WithAlpha(0x78),
            ShadowBlur = 70,
            ShadowOffset = Vector2.Zero,
            ClipChildren = true,
        });
        Centre(_card, new Vector2(0, CardY), new Vector2(860, 1020));

        _shine = _card.AddChild(new Image("Shine") { Sprite = Sprite.FromSvg("BreakShine", ShineSvg), Rotation = -18 });
        Centre(_shine, new Vector2(-ShineTravel, 0), new Vector2(240, 900));

        var badge = _card.AddChild(new Image("Badge")
        {
            Color = DialogPalette.Panel,
            CornerRadius = 32,
            OutlineColor = DialogPalette.Gold,
            OutlineWidth = DialogPalette.OutlineWidth,
        });
        Top(badge, -56, new Vector2(360, 68));
        var badgeText = badge.AddChild(Text("Label", "NEW IN SAGORA", 36, DialogPalette.Gold, bold: true));
        badgeText.Stretch();
        LanguageText.Bind(badgeText, badgeText.Text);

        // The card's content is stacked by its distance from the top edge: badge 56 to 124, icon
        // 150 to 450, title 478 to 590, tagline 596 to 668, divider 694 to 700, body 730 to 970.
        // That leaves 50 of the card's 1020 below the body, so a taller item means moving those
        // under it.
        _icon = _card.AddChild(new Image("Icon"));
        Top(_icon, -150, new Vector2(300, 300));
        _title = _card.AddChild(Text("Title", "", 84, DialogPalette.Text, bold: true));
        _title.AutoShrinkMinSize = 56;
        Top(_title, -478, new Vector2(780, 112));
        _tagline = _card.AddChild(Text("Tagline", "", 50, DialogPalette.PaleGold, bold: true));
        _tagline.AutoShrinkMinSize = 40;
        Top(_tagline, -596, new Vector2(780, 72));
        var divider = _card.AddChild(new Image("Divider") { Color = DialogPalette.Gold, CornerRadius = 3 });
        Top(divider, -694, new Vector2(120, 6));
        _body = _card.AddChild(Text("Body", "", 40, DialogPalette.TextSoft));
        _body.Wrap = true;
        _body.VAlign = VerticalAlign.Top;
        _body.AutoShrinkMinSize = 36;
        Top(_body, -730, new Vector2(720, 240));

        // The lower controls are measured up from the bottom edge: continue button 88 to 216,
        // footer 240 to 300, this track 330 to 350.
        var track = AddChild(new Image("ProgressTrack") { Color = DialogPalette.PanelRaised, CornerRadius = 10 });
        track.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(860, 20));
        _progress = track.AddChild(new Image("Progress")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Horizontal,
            GradientStart = DialogPalette.PaleGold,
            GradientEnd = DialogPalette.Gold,
            CornerRadius = 10,
            FillMethod = FillMethod.Horizontal,
            FillOrigin = FillOrigin.Left,
        });
        _progress.Stretch();

        _footer = AddChild(Text("Footer", "", 36, DialogPalette.TextSoft));
        _footer.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 240), new Vector2(960, 60));

        // Begin hides this button and Finish shows it, so it is offered only after a full run.
        _continue = AddChild(new DialogButton("ContinueButton")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = DialogPalette.PaleGold,
            GradientEnd = DialogPalette.DeepGold,
            CornerRadius = 64,
            ShadowColor = DialogPalette.Gold.WithAlpha(0x60),
            ShadowBlur = 30,
            HotKey = HostKey.Enter,
            AlternateHotKey = HostKey.Space,
            KeyHint = "Enter",
        });
        _continue.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 88), new Vector2(660, 128));
        var caption = _continue.AddChild(Text("Label", "Collect reward", 46, DialogPalette.Ink, bold: true));
        caption.Stretch(16);
        LanguageText.Bind(caption, caption.Text);
        _continue.Caption = caption;
        _continue.OnClick += Close;

        _animated = [_glow, _card, _icon, _shine, _continue];
        Active = false;
    }

    /// <summary>The break ran to its end: the reward is earned.</summary>
    public event Action? Completed;

    /// <summary>The break was closed, watched or not.</summary>
    public event Action? Closed;

    /// <summary>True while it counts down.</summary>
    public bool IsRunning => _running;

    /// <summary>True once it ran to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Whole seconds left before the reward.</summary>
    public int SecondsLeft => Math.Max(0, (int)MathF.Ceiling(_seconds - _elapsed));

    public Label TitleLabel => _title;

    public Label CountdownLabel => _countdown;

    public DialogButton ContinueButton => _continue;

    protected override bool WantsFrameUpdate => true;

    /// <summary>Shows <paramref name="feature"/> and counts <paramref name="seconds"/> down.</summary>
    public void Begin(SponsoredFeature feature, float seconds)
    {
        // Calling this while a break is showing restarts the count without raising Closed for the
        // earlier one.
        _seconds = seconds;
        _elapsed = 0;
        _shownLeft = -1;
        _running = true;
        Finished = false;
        ShowText(_title, feature.Title);
        ShowText(_tagline, feature.Tagline);
        ShowText(_body, feature.Body);
        _icon.Sprite = IconOf(feature);
        ShowText(_footer, "Watch to the end to earn your reward");
        // From here on the look that Finish gave the pill, label and ring is undone, so a second
        // break does not start out looking earned.
        _countdownPill.Color = DialogPalette.PanelRaised;
        _countdown.Color = DialogPalette.Text;
        _ring.Active = true;
        _ringTrack.Active = true;
        _ring.FillAmount = 1;
        _countdown.HAlign = HorizontalAlign.Left;
        // Stretched over the pill but 112 narrower and moved 44 to the right: in the 340 wide pill
        // the text spans 100 to 328, clear of the ring at 24 to 72.
        _countdown.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(44, 0), new Vector2(-112, 0));
        _progress.FillAmount = 0;
        _continue.Active = false;
        UpdateCountdown();
        Active = true;
        Animate();
    }

    /// <summary>Ends the break now; it pays only if it already ran to its end.</summary>
    public void Close()
    {
        // Ignores a close before the first Begin or after an earlier close, so Closed is raised at
        // most once per showing.
        if (!Active)
        {
            return;
        }

        _running = false;
        StopAnimations();
        Active = false;
        // Raised last, when the layer is already hidden and stopped: a handler may call Begin
        // without having it undone, and a nested Close returns at once.
        Closed?.Invoke();
    }

    protected override void OnFrameUpdate(float deltaTime, float unscaledDeltaTime)
    {
        // a break in a window that lost focus waits for the player, as an ad waits while its phone is in a pocket
        if (!_running || GameLoop.Current?.IsPaused == true)
        {
            return;
        }

        // The cap keeps a long frame from overshooting: at 4.9 of 5 seconds, a frame of 0.5 gives
        // 5, not 5.4, and the fills stay within 0 and 1.
        _elapsed = MathF.Min(_seconds, _elapsed + unscaledDeltaTime);
        // A length of zero or less counts as done, which avoids dividing by zero; such a break
        // finishes on its first counted frame.
        float done = _seconds <= 0 ? 1 : _elapsed / _seconds;
        _progress.FillAmount = done;
        _ring.FillAmount = 1 - done;
        UpdateCountdown();
        if (_elapsed >= _seconds)
        {
            // Clears the running flag, so later frames return early and Completed is raised once
            // per Begin.
            Finish();
        }
    }

    /// <summary>
    /// Builds the sprite from the feature's SVG on first use and returns the cached one afterwards.
    /// </summary>
    private static Sprite IconOf(SponsoredFeature feature)
    {
        lock (Icons)
        {
            if (!Icons.TryGetValue(feature.Title, out var sprite))
            {
                sprite = Sprite.FromSvg("Break" + feature.Title, feature.IconSvg);
                Icons[feature.Title] = sprite;
            }

            return sprite;
        }
    }

    /// <summary>
    /// Makes a centred, single-line label; callers change alignment, wrapping or shrinking
    /// afterwards where they need to.
    /// </summary>
    private static Label Text(string name, string text, float size, SKColor color, bool bold = false) => new(name, text)
    {
        FontSize = size,
        Bold = bold,
        Color = color,
        HAlign = HorizontalAlign.Center,
        VAlign = VerticalAlign.Middle,
        Wrap = false,
    };

    private static void Centre(Node node, Vector2 position, Vector2 size) =>
        node.SetRect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);

    /// <summary>
    /// Pins the node's top edge to the parent's top edge, so y is negative downwards: -200 starts
    /// it 200 below.
    /// </summary>
    private static void Top(Node node, float y, Vector2 size) =>
        node.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, y), size);

    /// <summary>
    /// Rewrites the text only when the whole second changes, not every frame. Seconds are rounded
    /// up: a 5 second break shows 5 until one second has passed, shows 1 during its last second,
    /// and reaches "Reward earned" only at the very end.
    /// </summary>
    private void UpdateCountdown()
    {
        int left = SecondsLeft;
        if (left == _shownLeft)
        {
            return;
        }

        _shownLeft = left;
        if (left > 0)
        {
            LanguageService.Instance.GetStringByKey(_countdown, "Reward in {0}", "Reward in {0}", left);
        }
        else
        {
            ShowText(_countdown, "Reward earned");
        }
    }

    /// <summary>
    /// Switches the screen to its earned look and leaves it there until Close; the card's
    /// animations keep running meanwhile.
    /// </summary>
    private void Finish()
    {
        _running = false;
        Finished = true;
        _ring.Active = false;
        _ringTrack.Active = false;
        _countdownPill.Color = DialogPalette.Gold;
        _countdown.Color = DialogPalette.Ink;
        _countdown.HAlign = HorizontalAlign.Center;
        // With the ring hidden, the label takes the whole pill and its text can sit in the middle.
        _countdown.SetRect(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        ShowText(_footer, "Thanks for watching!");
        _continue.Active = true;
        // Starts from nothing so that the tween below makes the button pop up.
        _continue.Scale = Vector2.Zero;
        _continue.DoScale(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        // Raised last, so handlers already see Finished as true and the continue button in place.
        Completed?.Invoke();
    }

    // the break's keys are its English texts
    private static void ShowText(Label label, string key) => LanguageService.Instance.GetStringByKeyText(label, key, key, false);

    /// <summary>
    /// Sets each start value before its tween, because stopped tweens leave nodes wherever they
    /// were. Every tween here needs SetUpdate(true) to keep moving while the game's time stands
    /// still.
    /// </summary>
    private void Animate()
    {
        // Without this, a Begin during a showing break would stack a second set of endless loops
        // on the same nodes.
        StopAnimations();

        _card.AnchoredPosition = new Vector2(0, CardY);
        _card.Scale = new Vector2(0.86f);
        _card.Opacity = 0;
        _card.DoScale(1f, 0.45f).SetEase(Ease.OutBack).SetUpdate(true);
        _card.DoFade(1f, 0.3f).SetUpdate(true);
        // Floats between 40 and 56. The delay of 0.45 matches the length of the scale-in, so the
        // card starts to float only once it has arrived.
        _card.DoMoveY(CardY + 16, 2.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(0.45f).SetUpdate(true);

        _glow.Opacity = 0.55f;
        _glow.Scale = Vector2.One;
        // Fade and scale share the same length, easing and loop, so the glow brightens and grows
        // in step.
        _glow.DoFade(1f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        _glow.DoScale(1.08f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

        _icon.Rotation = -4;
        _icon.DoRotate(4, 1.8f, RotateMode.FastBeyond360).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);

        _shine.AnchoredPosition = new Vector2(-ShineTravel, 0);
        _shineSweep = Tweens.Sequence();
        // One round takes 3 seconds: 0.6 waiting, 1.2 crossing the card, 1.2 waiting again.
        _shineSweep.AppendInterval(0.6f).Append(_shine.DoMoveX(ShineTravel, 1.2f).SetEase(Ease.InOutSine)).AppendInterval(1.2f);
        _shineSweep.SetLoops(-1).SetUpdate(true);
    }

    /// <summary>
    /// Kills the tweens without restoring any values; Animate does that on the next Begin.
    /// </summary>
    private void StopAnimations()
    {
        for (int i = 0; i < _animated.Length; i++)
        {
            _animated[i].KillTweens();
        }

        // The sweep is a sequence with its own handle, so it is killed through that as well.
        _shineSweep?.Kill();
        _shineSweep = null;
    }
}
