using System.Numerics;
using Sagora.Daily.Board;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization;
using Sagora.Localization.Arabic;
using Sagora.Quiz;
using Sagora.Shell;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Daily.Controller;

/// <summary>Puts the daily controller on the puzzle screen with what it drives besides the board: the back button and the no-video tip.</summary>
public static class DailyControllerBuilder
{
    /// <summary>The key of the tip shown when a help has no stock and no video is ready.</summary>
    public const string NoVideoKey = "No video available right now";

    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>Adds the back button, the tip and the controller under <paramref name="root"/>.</summary>
    public static GameManagerDaily Add(Node root, GamePanelDaily board)
    {
        var back = root.AddChild(new Button("BackButton")
        {
            Color = GameLook.Panel,
            CornerRadius = 56,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            HotKey = HostKey.Escape,
            KeyHint = "Esc",
        });
        back.SetRect(new Vector2(0, 1), new Vector2(0, 1), Half, new Vector2(95, -92), new Vector2(150, 112));
        RightToLeftMirror.Add(back);
        var arrow = back.AddChild(new Image("Icon") { Sprite = GameLook.Icon("back_arrow"), PreserveAspect = true });
        arrow.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(50, 0), new Vector2(54, 54));
        RightToLeftMirror.Add(arrow, place: false, flip: true);
        back.AddComponent(new AFXButton());

        var tip = root.AddChild(new Image("NoVideoTip") { Color = GameLook.Panel, CornerRadius = 40, OutlineColor = GameLook.Gold, OutlineWidth = GameLook.OutlineWidth });
        tip.SetRect(Half, Half, Half, new Vector2(0, -560), new Vector2(760, 110));
        var text = tip.AddChild(new Label("Text") { FontSize = 42, Color = SKColors.White, HAlign = HorizontalAlign.Center, VAlign = VerticalAlign.Middle, Wrap = false, AutoShrinkMinSize = 28 });
        text.Stretch(24);
        LanguageText.Bind(text, NoVideoKey);
        tip.Active = false;

        var controller = new GameManagerDaily { gpd = board, tipCG = tip };
        back.OnClick += controller.OnBackBtnClick;
        return root.AddComponent(controller);
    }
}
