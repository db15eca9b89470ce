using System.Numerics;
using Sagora.Engine.Platform;
using SkiaSharp;

namespace Sagora.Core;

/// <summary>Process-wide settings and the state of the current game, shared by every screen.</summary>
#pragma warning disable IDE1006 // the game's own field names
public static class ShareClass
{
    /// <summary>Global input lock: while true, answer taps, lifelines, navigation, most dialog buttons and the back key do nothing.</summary>
    public static bool closeIO;

    /// <summary>Which game screen is active.</summary>
    public static Mode mode = Mode.Normal;

    /// <summary>The reference canvas size in canvas units.</summary>
    public static Vector2 screenSize = new(1080, 1920);

    /// <summary>Half-transparent white, for disabled buttons and completed ladder steps.</summary>
    public static SKColor half = new(255, 255, 255, 128);

    /// <summary>Grade index of the current classic question, 0..14; 15 after the fifteenth right answer.</summary>
    public static int grade;

    /// <summary>True while a guide dialog is active.</summary>
    public static bool isGuide;

    /// <summary>Fully transparent white, the target of pulsing highlights.</summary>
    public static SKColor transparent = new(255, 255, 255, 0);

    /// <summary>Alpha of the dark mask behind dialogs.</summary>
    public static float BlackMaskAlpha = 0.8f;

    /// <summary>Seconds the dark mask takes to fade.</summary>
    public static float BlackMaskDuration = 0.3f;

    /// <summary>The money ladder: entry g is the money won after g right answers; entry g + 1 is the prize of the question of grade g.</summary>
    public static readonly int[] moneyConfig =
        [0, 500, 1000, 2000, 3000, 5000, 7500, 10000, 12500, 15000, 25000, 50000, 100000, 250000, 500000, 1000000];

    [StaticReset]
    internal static void Reset()
    {
        closeIO = false;
        mode = Mode.Normal;
        screenSize = new Vector2(1080, 1920);
        half = new SKColor(255, 255, 255, 128);
        grade = 0;
        isGuide = false;
        transparent = new SKColor(255, 255, 255, 0);
        BlackMaskAlpha = 0.8f;
        BlackMaskDuration = 0.3f;
        int[] ladder = [0, 500, 1000, 2000, 3000, 5000, 7500, 10000, 12500, 15000, 25000, 50000, 100000, 250000, 500000, 1000000];
        ladder.CopyTo(moneyConfig, 0);
    }
}
#pragma warning restore IDE1006
