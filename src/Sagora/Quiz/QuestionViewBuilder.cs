/*
 * Assembles the node tree of the quiz screen in code and hands back the GamePanel component that
 * drives it. Build makes a full-size view node, then passes it with the panel to one builder per
 * region; each adds its nodes and stores those the panel needs in the panel's fields. Nothing is
 * kept between calls: the static arrays are only lookup tables, indexed by answer or lifeline.
 * Rects are given as lower anchor, upper anchor, pivot, offset and size, with y growing upwards,
 * so offsets from the top edge are negative.
 */
using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// Builds the question view on the 1080 × 1920 canvas: the top row (back, star, ladder), the countdown, the question
/// card with its prize, four answer capsules and the lifeline bar. The panel places the areas itself on its first
/// frame, for the timer setting of that moment.
/// </summary>
internal static class QuestionViewBuilder
{
    /// <summary>Height of the top row's buttons, and how far below the top edge their centres sit.</summary>
    public const float TopRowHeight = 84f;

    /// <summary>
    /// Measured from the top edge, so negative. The buttons are TopRowHeight + 12 = 96 tall, which
    /// makes them span 14 to 110 below that edge.
    /// </summary>
    public const float TopRowY = -62f;

    /// <summary>Width of the two corner buttons, which <see cref="Game"/> centres 75 from their side edges.</summary>
    public const float CornerWidth = 140f;

    /// <summary>The tallest an answer capsule gets, however much room the layout gives.</summary>
    public const float MaxAnswerHeight = 176f;

    /// <summary>
    /// Answer i takes the digit and the letter at index i, so both arrays need an entry for each of
    /// the four answers. Index 2, for example, answers to D3 and C, and shows the hint 3 and the
    /// letter C.
    /// </summary>
    private static readonly HostKey[] AnswerDigits = [HostKey.D1, HostKey.D2, HostKey.D3, HostKey.D4];
    private static readonly HostKey[] AnswerLetters = [HostKey.A, HostKey.B, HostKey.C, HostKey.D];
    /// <summary>
    /// Runs parallel to PropIcons: lifeline i takes its key here and its picture there, so
    /// reordering one array without the other gives a key the wrong icon.
    /// </summary>
    private static readonly HostKey[] PropKeys = [HostKey.Q, HostKey.W, HostKey.E];
    private static readonly string[] PropIcons = ["prop_half", "prop_change", "prop_hint"];

    /// <summary>
    /// Adds a new view under root at each call and returns its panel with the node fields filled.
    /// It does not look for a view that is already there.
    /// </summary>
    public static GamePanel Build(Node root)
    {
        var view = root.AddChild(new Node("GamePanel"));
        view.Stretch();
        var panel = new GamePanel { rt = view };

        // The call order is also the order of the children under the view. The tip comes last, so
        // that it lies over the regions built before it.
        BuildTopRow(view, panel);
        BuildCountdown(view, panel);
        BuildQuestion(view, panel);
        BuildAnswers(view, panel);
        BuildProps(view, panel);
        BuildTip(view, panel);

        // Attached only after the builders have run, so the component joins its node with its
        // references set. Moving this up would expose a half-filled panel.
        view.AddComponent(panel);
        return panel;
    }

    /// <summary>
    /// Only the ladder gets its click handler here. The back button shows the hint Esc but binds no
    /// hot key; it and the two stars are handed to the panel through its fields.
    /// </summary>
    private static void BuildTopRow(Node view, GamePanel panel)
    {
        var back = view.AddChild(new Button("BackButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = TopRowHeight / 2,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            KeyHint = "Esc",
        });
        back.SetRect(new Vector2(0, 1), new Vector2(0, 1), Half, new Vector2(Game.CornerX, TopRowY), new Vector2(CornerWidth, TopRowHeight + 12));
        var arrow = back.AddChild(new Image("Icon") { Sprite = GameLook.Icon("back_arrow"), PreserveAspect = true });
        // centred on its place, so that in Arabic it turns round where it stands and points the way back there
        arrow.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(14 + 25, 0), new Vector2(50, 50));
        // The arrow's centre at 39 is a margin of 14 plus half its width of 50, which is why its
        // pivot is the centre and AddIcon, with its left pivot, is not used for it.
        RightToLeftMirror.Add(arrow, place: false, flip: true);
        back.AddComponent(new AFXButton());
        panel.backRt = back;

        var ladder = view.AddChild(new HotKeyButton("LadderButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = TopRowHeight / 2,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            HotKey = HostKey.L,
            KeyHint = "L",
        });
        ladder.SetRect(new Vector2(1, 1), new Vector2(1, 1), Half, new Vector2(-Game.CornerX, TopRowY), new Vector2(CornerWidth, TopRowHeight + 12));
        AddIcon(ladder, "ladder", new Vector2(16, 0), 52);
        // The manager is looked up at each click, not captured while building, so a click with no
        // manager present does nothing.
        ladder.OnClick += static () => GameManager.Instance?.OnBonusBtnClick();
        ladder.AddComponent(new AFXButton());

        panel.collect = view.AddChild(new HotKeyButton("FavouriteButton")
        {
            Color = GameLook.PanelRaised,
            CornerRadius = TopRowHeight / 2,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            HotKey = HostKey.F,
            KeyHint = "F",
        });
        // The pivot is the right edge, so the button spans 160 to 310 from the canvas's right side
        // and stays clear of the ladder button in the corner.
        panel.collect.SetRect(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-160, TopRowY), new Vector2(150, TopRowHeight + 12));
        AddIcon(panel.collect, "star", new Vector2(20, 0), 60);
        panel.collect.AddComponent(new AFXButton());

        // the set star lies over the plain one and takes its taps while it shows
        panel.collected = panel.collect.AddChild(new HotKeyButton("FavouriteSet")
        {
            Color = new SKColor(0x3A, 0x2E, 0x10),
            CornerRadius = TopRowHeight / 2,
            OutlineColor = GameLook.Gold,
            OutlineWidth = GameLook.OutlineWidth,
            HotKey = HostKey.F,
            KeyHint = "F",
        });
        panel.collected.Stretch();
        // Same offset and size as the plain star, so the icon does not jump when the two states
        // are switched. Change both together.
        AddIcon(panel.collected, "star_filled", new Vector2(20, 0), 60);
        panel.collected.AddComponent(new AFXButton());
        // Starts hidden, which leaves the plain star to take the taps until this one is made
        // active.
        panel.collected.Active = false;
    }

    private static void BuildCountdown(Node view, GamePanel panel)
    {
        var area = view.AddChild(new Node("CountdownArea"));
        // The 164 square spans 112.4 to 276.4 below the top edge, just under the top row, which
        // ends at 110.
        area.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, new Vector2(0, -194.4f), new Vector2(164, 164));
        panel.countdownRt = area;

        // The radius 82 is half of the area's 164, which makes the square a circle. A change of
        // the area's size needs a new radius.
        var disc = area.AddChild(new Image("Disc")
        {
            Color = GameLook.Panel,
            CornerRadius = 82,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 24,
        });
        disc.Stretch();
        // A faint copy of the ring's own sprite. It stays visible where the gold ring above it is
        // no longer filled, so both need the same inset of 6.
        var track = area.AddChild(new Image("Track") { Sprite = GameLook.Icon("ring"), Color = SKColors.White.WithAlpha(0x30) });
        track.Stretch(6);
        panel.countdownImg = area.AddChild(new Image("Ring")
        {
            Sprite = GameLook.Icon("ring"),
            Color = GameLook.Gold,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
            FillAmount = 1f,
        });
        panel.countdownImg.Stretch(6);
        panel.countdown = area.AddChild(new Label("Seconds", "30")
        {
            FontSize = 64,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        panel.countdown.Stretch();
        // Lies exactly over the white seconds, at opacity 0, so raising the opacity turns the
        // number to the warning colour. The overlap holds only while both labels have the same
        // text, font size and alignment.
        panel.countdownWarning = panel.countdown.AddChild(new Label("Warning", "30")
        {
            FontSize = 64,
            Bold = true,
            Color = GameLook.Warning,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            Opacity = 0f,
        });
        panel.countdownWarning.Stretch();
    }

    private static void BuildQuestion(Node view, GamePanel panel)
    {
        var area = view.AddChild(new Node("QuestionArea"));
        // Spans 159.64 to 559.64 above the canvas centre. The answer area's top edge is at 142.56,
        // which leaves a gap of about 17 between them.
        area.SetRect(Half, Half, Half, new Vector2(0, 359.64f), new Vector2(980, 400));
        panel.QuestionRt = area;

        var card = area.AddChild(new Image("Card")
        {
            Color = GameLook.Panel,
            CornerRadius = GameLook.CornerRadius,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 40,
            ShadowOffset = new Vector2(0, -12),
        });
        card.Stretch();

        panel.questionText = area.AddChild(new Label("QuestionText")
        {
            FontSize = 50,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        // The anchors span the whole area, so the size is a difference: 980 × 400 becomes 880 ×
        // 288. Shifted down by 12, the text starts 68 below the card's top edge, clear of the
        // prize badge, which reaches 38 into the card.
        panel.questionText.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(0, -12), new Vector2(-100, -112));

        // the prize sits on a gold badge across the card's top edge
        var badge = area.AddChild(new Image("PrizeBadge")
        {
            Color = SKColors.White,
            Gradient = GradientKind.Vertical,
            GradientStart = new SKColor(0xFF, 0xD8, 0x6B),
            GradientEnd = new SKColor(0xE9, 0xA8, 0x23),
            CornerRadius = 38,
            OutlineColor = GameLook.PaleGold,
            OutlineWidth = GameLook.OutlineWidth,
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 20,
        });
        // A zero offset puts the badge's centre on the edge itself, 38 above and 38 inside. The
        // corner radius of 38 is half its height and gives it round ends.
        badge.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, Vector2.Zero, new Vector2(340, 76));
        panel.money = badge.AddChild(new Label("Prize")
        {
            FontSize = 46,
            Bold = true,
            Color = SKColors.Black,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        panel.money.Stretch();
    }

    private static void BuildAnswers(Node view, GamePanel panel)
    {
        var area = view.AddChild(new Node("AnswerArea"));
        area.SetRect(Half, Half, Half, new Vector2(0, -241.38f), new Vector2(980, 767.88f));
        panel.AnswerRt = area;

        var answers = new Answer[4];
        for (int i = 0; i < answers.Length; i++)
        {
            answers[i] = BuildAnswer(area, i);
        }

        // Stored once all four entries are set; an answer's index here is also the index of its
        // keys and letter.
        panel.answers = answers;
    }

    /// <summary>
    /// Builds one capsule for index i from 0 to 3; a higher index would run past the key arrays.
    /// </summary>
    private static Answer BuildAnswer(Node area, int i)
    {
        string letter = ((char)('A' + i)).ToString();
        var button = area.AddChild(new HotKeyButton("Answer" + (i + 1))
        {
            HotKey = AnswerDigits[i],
            SecondKey = AnswerLetters[i],
            KeyHint = (i + 1).ToString(Core.GameCulture.Culture),
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 22,
            ShadowOffset = new Vector2(0, -6),
        });
        // All four capsules get the same place in the middle of the area. Nothing in this class
        // spreads them, so they overlap until a layout moves them.
        button.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(960, 160));

        var flags = new Node[2];
        // Makes the same letter badge at both ends: index 0 spans 24 to 108 from the left edge,
        // index 1 spans 64 to 148 from the right edge. Both are left active and go to the Answer
        // in flags, in that order.
        for (int side = 0; side < 2; side++)
        {
            float anchor = side == 0 ? 0f : 1f;
            var badge = button.AddChild(new Image(side == 0 ? "Letter" : "LetterRtl")
            {
                Color = GameLook.PanelRaised,
                CornerRadius = 42,
                OutlineColor = GameLook.Gold,
                OutlineWidth = GameLook.OutlineWidth,
            });
            badge.SetRect(new Vector2(anchor, 0.5f), new Vector2(anchor, 0.5f), new Vector2(anchor, 0.5f), new Vector2(side == 0 ? 24 : -64, 0), new Vector2(84, 84));
            var caption = badge.AddChild(new Label("Text", letter)
            {
                FontSize = 44,
                Bold = true,
                Color = GameLook.PaleGold,
                HAlign = HorizontalAlign.Center,
                VAlign = VerticalAlign.Middle,
                Wrap = false,
            });
            caption.Stretch();
            flags[side] = badge;
        }

        var text = button.AddChild(new Label("Text")
        {
            FontSize = 42,
            Color = SKColors.White,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        // The width is fixed at 640 around the centre, while the height follows the capsule less
        // 16, so a capsule of 160 gives the text 144.
        text.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 1), Half, new Vector2(Answer.TextOffset, 0), new Vector2(640, -16));

        var mark = button.AddChild(new Image("Mark") { PreserveAspect = true });
        mark.SetRect(new Vector2(1, 0.5f), new Vector2(1, 0.5f), Half, new Vector2(-76, 0), new Vector2(80, 80));
        mark.Active = false;

        // One node fills two roles twice: the button is both rt and img, and the label is both
        // text and textRt. Moving or recolouring through one field affects the other.
        var answer = new Answer { rt = button, img = button, text = text, textRt = text, flags = flags, mark = mark };
        button.AddComponent(answer);
        return answer;
    }

    private static void BuildProps(Node view, GamePanel panel)
    {
        var bar = view.AddChild(new Node("PropBar"));
        // Anchored to both sides with a width difference of 0, the bar takes the full canvas width
        // and stands on the bottom edge.
        bar.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, GamePanel.PropBarHeight));
        panel.PropRt = bar;

        var buttons = new PropButton[3];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = BuildProp(bar, i);
        }

        panel.propBtns = buttons;
    }

    private static PropButton BuildProp(Node bar, int i)
    {
        var button = bar.AddChild(new Button("Prop" + (i + 1))
        {
            CornerRadius = GameLook.CornerRadius,
            HotKey = PropKeys[i],
            KeyHint = PropKeys[i].ToString(),
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 26,
            ShadowOffset = new Vector2(0, -8),
        });
        // Index 0, 1 and 2 give offsets of -340, 0 and 340. With a width of 300 that leaves gaps
        // of 40 and a row 980 wide, as wide as the question and answer areas.
        button.SetRect(Half, Half, Half, new Vector2((i - 1) * 340f, 0), new Vector2(300, 200));

        return PropButton.Dress(button, PropIcons[i], iconSize: 124, iconOffset: new Vector2(0, -4), badgeSize: 64);
    }

    private static void BuildTip(Node view, GamePanel panel)
    {
        var tip = view.AddChild(new Image("NoVideoTip")
        {
            Color = new SKColor(0x0B, 0x10, 0x30, 0xF0),
            CornerRadius = 38,
            OutlineColor = GameLook.PaleGold,
            OutlineWidth = GameLook.OutlineWidth,
        });
        // Spans 238 to 314 above the bottom edge.
        tip.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Half, new Vector2(0, 276), new Vector2(760, 76));
        var text = tip.AddChild(new Label("Text", "No video available right now")
        {
            FontSize = 38,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 36,
        });
        text.Stretch(12);
        Dialogs.InterfaceText.Bind(text);
        panel.tipCG = tip;
    }

    /// <summary>
    /// Places an icon by its left edge, centred vertically: offset.X is the gap from the button's
    /// left side. The star, with 20 and 60, covers 20 to 80 of its button's 150.
    /// </summary>
    private static void AddIcon(Node button, string sprite, Vector2 offset, float size)
    {
        var icon = button.AddChild(new Image("Icon") { Sprite = GameLook.Icon(sprite), PreserveAspect = true });
        icon.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), offset, new Vector2(size, size));
    }

    /// <summary>
    /// As an anchor this is the middle of the parent, as a pivot the middle of the node itself.
    /// </summary>
    private static Vector2 Half => new(0.5f, 0.5f);
}
