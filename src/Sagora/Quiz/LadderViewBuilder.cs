/*
 * Assembles one ladder view as a node tree under the given root and returns the BonusPanel
 * component that holds its parts. Build adds the full-view button, then a Steps node with the top
 * glow, the steps and the two frames, and last the hint text. BuildStep makes each step with its
 * Bonus component, and StepPosition supplies the height shared by steps, frames and glow. The view
 * is handed over inactive, so it has to be activated before it can appear.
 */
using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Hosting;
using Sagora.Engine.Scene;
using Sagora.Engine.Text;
using Sagora.Engine.Widgets;
using Sagora.Localization.Arabic;
using Sagora.Shell.Animation;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>
/// Builds a ladder view: fifteen steps from the bottom of the screen up, the frame of the current step, the frame and
/// glow of the top step and the blinking hint. The bonus group's variant also has the box marks of steps 5 and 10
/// and the sparks of the steps that light up.
/// </summary>
internal static class LadderViewBuilder
{
    /// <summary>Size of one step, and the distance between the centres of two steps.</summary>
    public static readonly Vector2 StepSize = new(740, 90);

    /// <summary>
    /// With steps 90 high this leaves a gap of 18 between neighbours; step index 14 is centred at
    /// 190 + 14 * 108 = 1702.
    /// </summary>
    public const float StepPitch = 108f;

    /// <summary>Height of the first step's centre above the bottom edge.</summary>
    public const float FirstStepY = 190f;

    public static BonusPanel Build(Node root, string name, bool bonusGroup)
    {
        var view = root.AddChild(new Node(name));
        view.Stretch();
        view.Active = false;

        // Stretched over the whole view, so a tap anywhere counts; the hover overlay is
        // transparent too, otherwise pointing at the view would tint all of it.
        var viewBtn = view.AddChild(new HotKeyButton("ViewButton")
        {
            Color = SKColors.Transparent,
            HoverOverlay = SKColors.Transparent,
            HotKey = HostKey.Space,
            SecondKey = HostKey.Enter,
        });
        viewBtn.Stretch();

        var steps = view.AddChild(new Node("Steps"));
        steps.Stretch();
        var glow = steps.AddChild(new Node("TopGlow"));
        // Index 14 is fixed here and for the top frame, so both meet the last step only while
        // moneyConfig yields fifteen steps.
        glow.SetRect(Bottom, Bottom, Half, StepPosition(14), new Vector2(800, 140));
        var rings = new Image[3];
        for (int i = 0; i < rings.Length; i++)
        {
            rings[i] = glow.AddChild(new Image("Glow" + i) { Sprite = GameLook.Icon("glow_step") });
            rings[i].Stretch();
        }

        // The same array fills both fields, so an index means the same ring in each.
        glow.AddComponent(new OutLight { rects = rings, imgs = rings });

        // One step fewer than moneyConfig has entries: 16 entries give 15 steps.
        var bonuses = new Bonus[ShareClass.moneyConfig.Length - 1];
        for (int i = 0; i < bonuses.Length; i++)
        {
            bonuses[i] = BuildStep(steps, i, bonusGroup);
        }

        var frame = steps.AddChild(new Node("Frame"));
        // Starts on the first step, reaching 20 beyond it on every side (780 by 130 around 740 by
        // 90).
        frame.SetRect(Bottom, Bottom, Half, StepPosition(0), new Vector2(780, 130));
        var frameImg = frame.AddChild(new Image("Image") { Sprite = GameLook.Icon("frame") });
        frameImg.Stretch();

        var frameTop = steps.AddChild(new Node("FrameTop"));
        frameTop.SetRect(Bottom, Bottom, Half, StepPosition(14), new Vector2(820, 160));
        var frameTopImg = frameTop.AddChild(new Image("Image") { Sprite = GameLook.Icon("frame_top") });
        frameTopImg.Stretch();
        // Hidden by opacity while the node stays active, unlike the view itself.
        frameTop.Opacity = 0f;

        var tapText = view.AddChild(new Label("TapText", "Tap or press Space to go on")
        {
            FontSize = 38,
            Color = SKColors.White,
            HAlign = HorizontalAlign.Center,
            VAlign = VerticalAlign.Middle,
            Wrap = false,
        });
        // Spans heights 45 to 115, just below the first step's frame, which begins at 190 - 65 =
        // 125.
        tapText.SetRect(Bottom, Bottom, Half, new Vector2(0, 80), new Vector2(1000, 70));
        Dialogs.InterfaceText.Bind(tapText);

        var panel = new BonusPanel
        {
            viewBtn = viewBtn,
            frame = frame,
            frameImg = frameImg,
            frameTop = frameTop,
            tapText = tapText,
            topOutLight = glow,
            bonuses = bonuses,
        };
        view.AddComponent(panel);
        return panel;
    }

    /// <summary>Where step <paramref name="index"/> sits, from the bottom centre of the view.</summary>
    public static Vector2 StepPosition(int index) => new(0, FirstStepY + (index * StepPitch));

    /// <summary>
    /// The index is zero-based but the node name counts from one, so index 4 becomes "Step5". Flow,
    /// boxTick and bp are assigned only on steps that light up; code using them must allow for the
    /// others.
    /// </summary>
    private static Bonus BuildStep(Node steps, int i, bool bonusGroup)
    {
        var step = steps.AddChild(new Node("Step" + (i + 1)));
        step.SetRect(Bottom, Bottom, Half, StepPosition(i), StepSize);

        var img = step.AddChild(new Image("Background")
        {
            CornerRadius = StepSize.Y / 2,
            ClipChildren = true,
        });
        img.Stretch();

        var level = step.AddChild(new Label("Level")
        {
            FontSize = 42,
            Bold = true,
            Wrap = false,
        });
        level.SetRect(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(120, 0));
        RightToLeftMirror.Add(level);

        var money = step.AddChild(new Label("Money")
        {
            FontSize = 44,
            Bold = true,
            Wrap = false,
        });
        money.SetRect(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(420, 0));
        RightToLeftMirror.Add(money);

        var decoration = step.AddChild(new Image("Decoration") { PreserveAspect = true });
        // Occupies 172 to 256 from the left edge, between the level (48 to 168) and the money (272
        // to 692); widening any of them makes them overlap.
        decoration.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(214, 4), new Vector2(84, 84));
        RightToLeftMirror.Add(decoration);
        decoration.Active = false;

        var bonus = new Bonus { rt = step, img = img, level = level, money = money, decoration = decoration };
        // The pattern groups as bonusGroup && (i is 4 or 9 or 14): steps 5, 10 and 15 of the bonus
        // ladder, none of the plain one.
        bool lights = bonusGroup && i is 4 or 9 or 14;
        if (lights)
        {
            // A child of the background rather than of the step, so ClipChildren keeps the shine
            // inside the rounded shape.
            var flow = img.AddChild(new Image("Flow") { Sprite = GameLook.Icon("shine") });
            flow.SetRect(Half, Half, Half, Vector2.Zero, new Vector2(160, StepSize.Y));
            bonus.flow = flow;

            var tick = step.AddChild(new Image("BoxTick")
            {
                Sprite = GameLook.Icon(i == 4 ? "giftbox_a_4" : i == 9 ? "giftbox_b_4" : "star_filled"),
                PreserveAspect = true,
            });
            tick.SetRect(new Vector2(0, 0.5f), new Vector2(0, 0.5f), Half, new Vector2(214, 6), new Vector2(92, 92));
            RightToLeftMirror.Add(tick);
            bonus.boxTick = tick;

            var sparks = step.AddChild(new Node("Sparks"));
            sparks.SetRect(Half, Half, Half, Vector2.Zero, Vector2.Zero);
            var left = sparks.AddChild(new Image("Left") { Sprite = GameLook.Icon("spark") });
            // Sits on the step's top edge near the left end; its partner sits on the bottom edge
            // near the right end.
            left.SetRect(Half, Half, Half, new Vector2(-340, 45), new Vector2(48, 48));
            var right = sparks.AddChild(new Image("Right") { Sprite = GameLook.Icon("spark") });
            right.SetRect(Half, Half, Half, new Vector2(330, -45), new Vector2(48, 48));
            var particle = new BonusParticle { leftPs = left, rightPs = right };
            sparks.AddComponent(particle);
            sparks.Active = false;
            bonus.bp = particle;
        }

        // Attached last, once the optional parts are assigned, so the component never joins the
        // node half filled.
        step.AddComponent(bonus);
        return bonus;
    }

    /// <summary>
    /// Used as both anchors with Half as pivot, so positions measure from the bottom edge up to an
    /// element's centre.
    /// </summary>
    private static Vector2 Bottom => new(0.5f, 0);

    private static Vector2 Half => new(0.5f, 0.5f);
}
