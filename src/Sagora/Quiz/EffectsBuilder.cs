/*
 * Builds the particle nodes for a right answer and for the game-over celebration, and hands them
 * to one EffectManager attached to the same layer. The two sparkle systems hang directly on the
 * layer and stay active, while coins, firework shells and confetti each sit under a group node
 * that the manager switches on and off. Coins and confetti have an emission rate and run once
 * played; sparkles and shells have none and show only when the manager calls Burst.
 */
using System.Numerics;
using Sagora.Engine.Scene;
using Sagora.Engine.Widgets;
using SkiaSharp;

namespace Sagora.Quiz;

/// <summary>Builds the celebrations of the game screen under <see cref="Layer"/> that takes no input, with their <see cref="EffectManager"/>.</summary>
internal static class EffectsBuilder
{
    /// <summary>
    /// Strips take their colours from this palette, so unlike the shells they need no StartColor
    /// from the manager.
    /// </summary>
    private static readonly SKColor[] ConfettiColors =
    [
        new(0xF5, 0xC5, 0x42), new(0xFF, 0x6B, 0x5A), new(0x6C, 0xE0, 0xFF), new(0xB2, 0x8C, 0xFF), new(0x7C, 0xF2, 0xA8), new(0xFF, 0xFF, 0xFF),
    ];

    public static EffectManager Build(Node layer)
    {
        var left = layer.AddChild(Sparkles("LeftFirework", new Vector2(-330, -200)));
        var right = layer.AddChild(Sparkles("RightFirework", new Vector2(330, -200)));

        var cash = layer.AddChild(new Node("Cash"));
        cash.Stretch();
        // EffectManager.Play starts only systems whose RateOverTime is above zero, so dropping the
        // rate here would leave the shower empty.
        var coins = cash.AddChild(new ParticleSystem("Coins", 160)
        {
            Shape = ParticleShape.Coin,
            RateOverTime = 36f,
            LifetimeMin = 2.6f,
            LifetimeMax = 3.4f,
            SpeedMin = 120f,
            SpeedMax = 360f,
            Direction = -90f,
            Spread = 18f,
            EmitRadius = 560f,
            Gravity = new Vector2(0, -520f),
            StartSizeMin = 34f,
            StartSizeMax = 56f,
            EndSizeFactor = 1f,
            StartColor = new SKColor(0xF5, 0xC5, 0x42),
            EndColor = new SKColor(0xFF, 0xE7, 0xA3, 0x60),
            SpinMax = 0f,
        });
        // Anchored to the middle of the layer's top edge and raised 620. With an emit radius of
        // 560, even the lowest coin starts about 60 above that edge and falls into view.
        coins.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 620), Vector2.Zero);

        var firework = layer.AddChild(new Node("Firework"));
        firework.Stretch();
        // The manager fires one shell every 0.55 seconds in turn, so each of the three rests 1.65
        // seconds between bursts. That outlasts the longest spark life of 1.4, so moving and
        // recolouring a shell meets no sparks still alive; fewer shells or longer lives would
        // break this.
        var shells = new ParticleSystem[3];
        for (int i = 0; i < shells.Length; i++)
        {
            // Position and StartColor are left out because EffectManager.Update sets both before
            // each burst.
            shells[i] = firework.AddChild(new ParticleSystem("Shell" + i, 90)
            {
                Shape = ParticleShape.Circle,
                LifetimeMin = 0.9f,
                LifetimeMax = 1.4f,
                SpeedMin = 260f,
                SpeedMax = 620f,
                Spread = 180f,
                Gravity = new Vector2(0, -260f),
                Drag = 1.4f,
                StartSizeMin = 12f,
                StartSizeMax = 22f,
                EndSizeFactor = 0.25f,
                EndColor = new SKColor(0xFF, 0xFF, 0xFF, 0),
            });
        }

        var confetti = layer.AddChild(new Node("Confetti"));
        confetti.Stretch();
        var strips = confetti.AddChild(new ParticleSystem("Strips", 220)
        {
            Shape = ParticleShape.Confetti,
            RateOverTime = 60f,
            LifetimeMin = 3f,
            LifetimeMax = 4.2f,
            SpeedMin = 80f,
            SpeedMax = 260f,
            Direction = -90f,
            Spread = 35f,
            EmitRadius = 560f,
            Gravity = new Vector2(0, -260f),
            Drag = 0.6f,
            StartSizeMin = 26f,
            StartSizeMax = 40f,
            EndSizeFactor = 1f,
            Palette = ConfettiColors,
            EndColor = new SKColor(0xFF, 0xFF, 0xFF, 0x80),
        });
        strips.SetRect(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, 620), Vector2.Zero);

        // The fields are filled before the component is attached, since its Awake hides cash,
        // firework and confetti and would fail on a null one.
        var manager = new EffectManager
        {
            leftFirework = left,
            rightFirework = right,
            cash = cash,
            firework = firework,
            confetti = confetti,
            shells = shells,
        };
        layer.AddComponent(manager);
        return manager;
    }

    // the sparkles of a right answer: gold and white stars thrown up and falling
    private static ParticleSystem Sparkles(string name, Vector2 position)
    {
        // Direction 90 throws the stars upwards and the negative gravity pulls them back down
        // while they shrink and fade out.
        var system = new ParticleSystem(name, 64)
        {
            Shape = ParticleShape.Star,
            LifetimeMin = 0.6f,
            LifetimeMax = 1.1f,
            SpeedMin = 280f,
            SpeedMax = 820f,
            Direction = 90f,
            Spread = 70f,
            Gravity = new Vector2(0, -1100f),
            Drag = 0.8f,
            StartSizeMin = 26f,
            StartSizeMax = 46f,
            EndSizeFactor = 0.3f,
            StartColor = new SKColor(0xFF, 0xF3, 0xC4),
            EndColor = new SKColor(0xF5, 0xC5, 0x42, 0),
        };
        system.SetRect(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, Vector2.Zero);
        return system;
    }
}
