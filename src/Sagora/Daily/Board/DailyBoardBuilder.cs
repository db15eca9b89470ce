using System.Numerics;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;
using Sagora.Quiz;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Daily.Board;

/// <summary>
/// Lays out the daily board on the 1080 × 1920 canvas: the title and today's stars on top, the question card, the
/// blank row, the ten keys and, at the foot, the two help buttons. Keys and blanks themselves are made by the board
/// as each puzzle needs them.
/// </summary>
public static class DailyBoardBuilder
{
    /// <summary>Height of the help bar at the foot of the board.</summary>
    public const float PropBarHeight = 300f;

    private static readonly HostKey[] PropKeys = [HostKey.Q, HostKey.W];
    private static readonly string[] PropIcons = ["prop_hint", "prop_half"];

    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>Builds the board under <paramref name="root"/>; the component wakes with everything in place.</summary>
    public static GamePanelDaily Build(Node root)
    {
        var board = root.AddChild(new Node("GamePanelDaily"));
        board.Stretch();

        var title = board.AddChild(new Label("Title")
        {
            FontSize = 66,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
            AutoShrinkMinSize = 44,
        });
        title.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, new Vector2(0, -92), new Vector2(560, 100));

        var (starRt, starText) = BuildStar(board);
        var questionText = BuildQuestion(board);
        var testText = board.AddChild(new Label("TestText") { Active = false });

        var valueRoot = DailyKeysBuilder.BuildValueRow(board);
        var keyRoot = DailyKeysBuilder.BuildKeyPanel(board);
        var (propRt, props) = BuildProps(board);

        var panel = new GamePanelDaily
        {
            questionText = questionText,
            testText = testText,
            titleText = title,
            starText = starText,
            starRt = starRt,
            valueRoot = valueRoot,
            keyRoot = keyRoot,
            valuePanelRt = valueRoot,
            keyPanelRt = keyRoot,
            propRt = propRt,
            props = props,
        };
        board.AddComponent(panel);
        DailyKeysBuilder.AddKeyboard(keyRoot, panel.keyList, panel.valueList);
        return panel;
    }

    // today's stars: the star icon and "n/3" on a pill in the top-right corner
    private static (Node Star, Label Text) BuildStar(Node board)
    {
        var pill = board.AddChild(new Image("Stars")
        {
            Color = GameLook.Panel,
            CornerRadius = 40,
            OutlineColor = GameLook.Gold.WithAlpha(0xB0),
            OutlineWidth = GameLook.OutlineWidth,
        });
        pill.SetRect(Vector2.One, Vector2.One, Half, new Vector2(-150, -92), new Vector2(220, 84));
        RightToLeftMirror.Add(pill);
        var star = pill.AddChild(new Image("Star") { Sprite = GameLook.Icon("star_filled"), PreserveAspect = true });
        star.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(46, 0), new Vector2(64, 64));
        var text = pill.AddChild(new Label("Text")
        {
            FontSize = 46,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.SetRect(Vector2.Zero, Vector2.One, Half, new Vector2(38, 0), new Vector2(-96, 0));
        return (star, text);
    }

    private static Label BuildQuestion(Node board)
    {
        var area = board.AddChild(new Node("QuestionPanel"));
        area.SetRect(Half, Half, Half, new Vector2(0, 520), new Vector2(980, 480));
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
        var text = area.AddChild(new Label("QuestionText")
        {
            FontSize = 54,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            AutoShrinkMinSize = 36,
        });
        text.Stretch(50);
        return text;
    }

    private static (Node Bar, PropButton[] Props) BuildProps(Node board)
    {
        var bar = board.AddChild(new Node("PropBar"));
        bar.SetRect(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, PropBarHeight));
        var props = new PropButton[PropKeys.Length];
        for (int i = 0; i < props.Length; i++)
        {
            props[i] = BuildProp(bar, i);
        }

        return (bar, props);
    }

    private static PropButton BuildProp(Node bar, int i)
    {
        var button = bar.AddChild(new Button("Prop" + (i + 1) + "Daily")
        {
            CornerRadius = GameLook.CornerRadius,
            HotKey = PropKeys[i],
            KeyHint = PropKeys[i].ToString(),
            ShadowColor = GameLook.Shadow,
            ShadowBlur = 26,
            ShadowOffset = new Vector2(0, -8),
        });

        // low in the bar, clear of the keyboard's second row
        button.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), Half, new Vector2((i - 0.5f) * 340f, 100), new Vector2(280, 150));
        RightToLeftMirror.Add(button);

        return PropButton.Dress(button, PropIcons[i], iconSize: 100, iconOffset: Vector2.Zero, badgeSize: 60);
    }
}
