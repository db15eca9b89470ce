/*
 * Builds the node tree of one reward tier's box and returns the RewardDaily that holds its parts.
 * CalendarScreen calls Build once per tier and passes the results to CalendarRewardPanel, which
 * sets their state and listens for their clicks. The box looks the same for each tier here; only
 * the name, hot key, hint and place depend on the index.
 */
using System.Numerics;
using Sagora.Quiz;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Daily;

/// <summary>The template of a reward tier's box: the glow and sparkles of a ready tier, the box, its tick and its progress label.</summary>
internal static class CalendarRewardBox
{
    /// <summary>
    /// Indexed by tier, so an index above 3 throws; tier 0 answers to D1 and shows the hint "1".
    /// </summary>
    private static readonly HostKey[] Keys = [HostKey.D1, HostKey.D2, HostKey.D3, HostKey.D4];

    private static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>Builds tier <paramref name="index"/>'s box under <paramref name="rewardRt"/>, centred at <paramref name="centre"/> below its top edge.</summary>
    public static RewardDaily Build(Node rewardRt, int index, Vector2 centre)
    {
        var button = rewardRt.AddChild(new Button("RewardBox" + (index + 1))
        {
            Color = GameLook.PanelRaised,
            CornerRadius = 36,
            OutlineColor = GameLook.PanelOutline,
            OutlineWidth = GameLook.OutlineWidth,
            HotKey = Keys[index],
            KeyHint = (index + 1).ToString(Core.GameCulture.Culture),
        });
        // Anchored at the panel's top centre, so a place below the edge needs a negative Y. The
        // bubble shares this horizontal origin, which lets CalendarRewardPanel copy the box's X to
        // it.
        button.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), Half, centre, new Vector2(180, 150));
        button.AddComponent(new AFXButton());

        var halo = button.AddChild(new Image("Halo")
        {
            Gradient = GradientKind.Radial,
            GradientStart = GameLook.PaleGold.WithAlpha(0xB0),
            GradientEnd = GameLook.Gold.WithAlpha(0),
        });
        // Larger than the 180 by 150 button, so the glow reaches 40 units past its sides and 55
        // above and below.
        halo.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(260, 260));

        var ps1 = button.AddChild(Sparkles("Sparkles1", 10f, 80f));
        var ps2 = button.AddChild(Sparkles("Sparkles2", 5f, 40f));

        var box = button.AddChild(new Image("Box") { Sprite = GameLook.Icon("reward_box_small"), PreserveAspect = true });
        box.SetRect(Half, Half, Half, new Vector2(0, 4), new Vector2(126, 126));

        var tick = button.AddChild(new Image("Tick")
        {
            Sprite = GameLook.Icon("check"),
            PreserveAspect = true,
            FillMethod = FillMethod.Radial360,
            FillOrigin = FillOrigin.Top,
        });
        // Centred 22 units inside the bottom-right corner and 60 wide, so the tick sticks out 8
        // units past both edges.
        tick.SetRect(new Vector2(1, 0), new Vector2(1, 0), Half, new Vector2(-22, 22), new Vector2(60, 60));

        var text = button.AddChild(new Label("Progress")
        {
            FontSize = 34,
            Bold = true,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        text.SetRect(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(170, 54));

        // CalendarRewardPanel.Awake casts rt to Button to subscribe to its click, so rt must stay
        // the button itself.
        var item = new RewardDaily { rt = button, boxRt = box, text = text, tick = tick, halo = halo, ps1 = ps1, ps2 = ps2 };
        button.AddComponent(item);
        return item;
    }

    private static ParticleSystem Sparkles(string name, float rate, float radius)
    {
        // Each star shrinks to a fifth of its size and fades to clear, so it doesn't vanish
        // abruptly; without gravity nothing pulls it down.
        var sparkles = new ParticleSystem(name, 24)
        {
            Shape = ParticleShape.Star,
            RateOverTime = rate,
            LifetimeMin = 0.5f,
            LifetimeMax = 0.9f,
            SpeedMin = 20f,
            SpeedMax = 70f,
            Spread = 180f,
            EmitRadius = radius,
            Gravity = Vector2.Zero,
            StartSizeMin = 10f,
            StartSizeMax = 20f,
            EndSizeFactor = 0.2f,
            StartColor = GameLook.PaleGold,
            EndColor = GameLook.Gold.WithAlpha(0),
        };
        sparkles.SetRect(Half, Half, Half, Vector2.Zero, Vector2.Zero);
        return sparkles;
    }
}
