using System.Numerics;
using Sagora.Core;
using Sagora.Engine.Platform;
using Sagora.Engine.Scene;
using Sagora.Engine.Timing;
using Sagora.Engine.Widgets;
using SkiaSharp;
using PlatformServices = Sagora.Engine.Platform.Services;

namespace Sagora.Quiz;

/// <summary>
/// The celebrations of the classic game screen: two sparkle bursts for a right answer, and for the game-over
/// dialog a shower of coins for any win, with fireworks and confetti on top for the big win.
/// </summary>
public sealed class EffectManager : MonoSingleton<EffectManager>
{
    /// <summary>Sparkles a right answer sends off, from each side.</summary>
    public const int SparkleCount = 36;

    /// <summary>Seconds between two firework bursts of the big win.</summary>
    public const float FireworkInterval = 0.55f;

    /// <summary>The coin shower of any win.</summary>
    public Node cash = null!;

    /// <summary>The fireworks of the big win.</summary>
    public Node firework = null!;

    /// <summary>The confetti of the big win.</summary>
    public Node confetti = null!;

    /// <summary>Sparkles of a right answer, on the left.</summary>
    public ParticleSystem leftFirework = null!;

    /// <summary>Sparkles of a right answer, on the right.</summary>
    public ParticleSystem rightFirework = null!;

    /// <summary>The shells the fireworks burst from, used in turn.</summary>
    public ParticleSystem[] shells = [];

    // one colour per shell, so each burst reads as one firework
    private static readonly SKColor[] FireworkColors =
    [
        new(0xF5, 0xC5, 0x42), new(0xFF, 0x6B, 0x5A), new(0x6C, 0xE0, 0xFF), new(0xB2, 0x8C, 0xFF), new(0x7C, 0xF2, 0xA8),
    ];

    private float _nextShell;
    private int _shell;

    /// <summary>Plays both right-answer sparkle bursts.</summary>
    public void AnswerQuestion()
    {
        leftFirework.Burst(SparkleCount);
        rightFirework.Burst(SparkleCount);
    }

    /// <summary>Nothing at grade 0; otherwise the coin shower, and with the big win fireworks and confetti as well.</summary>
    public void GameOverEffect()
    {
        if (ShareClass.grade == 0)
        {
            return;
        }

        Play(cash);
        if (ShareClass.grade > 14)
        {
            Play(firework);
            Play(confetti);
            _nextShell = 0f;
        }
    }

    /// <summary>Hides whichever game-over effect is showing.</summary>
    public void CloseGameOverEffect()
    {
        Stop(cash);
        Stop(firework);
        Stop(confetti);
    }

    protected override void Awake()
    {
        cash.Active = false;
        firework.Active = false;
        confetti.Active = false;
    }

    protected override void Update()
    {
        if (!firework.Active || shells.Length == 0)
        {
            return;
        }

        // one shell after another, each somewhere new in the band above the game-over dialog
        _nextShell -= Time.UnscaledDeltaTime;
        if (_nextShell > 0f)
        {
            return;
        }

        _nextShell = FireworkInterval;
        var random = PlatformServices.Random;
        var shell = shells[_shell];
        _shell = (_shell + 1) % shells.Length;
        shell.AnchoredPosition = new Vector2(random.Range(-400f, 400f), random.Range(640f, 840f));
        shell.StartColor = FireworkColors[random.Range(0, FireworkColors.Length)];
        shell.Burst(70);
    }

    private static void Play(Node effect)
    {
        effect.Active = true;
        ForEachSystem(effect, static system =>
        {
            if (system.RateOverTime > 0)
            {
                system.Play();
            }
        });
    }

    private static void Stop(Node effect)
    {
        ForEachSystem(effect, static system => system.Clear());
        effect.Active = false;
    }

    private static void ForEachSystem(Node node, Action<ParticleSystem> action)
    {
        if (node is ParticleSystem system)
        {
            action(system);
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            ForEachSystem(node.GetChild(i), action);
        }
    }
}
