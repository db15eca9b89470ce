using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Quiz;

namespace Sagora.Shell.Startup;

/// <summary>
/// The game's face, shared by the start-up and the home screen so that one flows into the other: the night-sky
/// background with its soft light, and the emblem with the game's name under it.
/// </summary>
internal static class TitleArt
{
    /// <summary>The game's name as the title shows it; a name, so it is the same in every language.</summary>
    public const string GameName = "SAGORA";

    /// <summary>Seconds the light behind the emblem takes for one slow turn.</summary>
    public const float HaloTurnSeconds = 40f;

    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>
    /// The emblem centred at <paramref name="centreY"/> (from the canvas centre, up positive) with the name below it.
    /// Returns the node holding both, for the caller's own motion.
    /// </summary>
    public static Node AddTitle(Node root, float centreY, float emblemSize)
    {
        var title = root.AddChild(new Node("Title"));
        title.SetRect(Half, Half, Half, new Vector2(0, centreY), new Vector2(900, emblemSize + 220));

        var halo = title.AddChild(new Image("Halo") { Sprite = GameLook.Icon("spark"), Opacity = 0.35f });
        halo.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, new Vector2(0, -emblemSize / 2), new Vector2(emblemSize * 1.9f, emblemSize * 1.9f));
        halo.DoRotate(-360, HaloTurnSeconds, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);

        var emblem = title.AddChild(new Image("Emblem") { Sprite = GameLook.Icon("home_emblem"), PreserveAspect = true });
        emblem.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, new Vector2(0, -emblemSize / 2), new Vector2(emblemSize, emblemSize));

        var name = title.AddChild(new Label("GameName", GameName)
        {
            FontSize = 150,
            Bold = true,
            Color = GameLook.PaleGold,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        name.SetRect(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(0, 210));
        return title;
    }
}
