using System.Numerics;
using Sagora.Engine.Animation;
using Sagora.Engine.Scene;

namespace Sagora.Quiz;

/// <summary>Two sparks that run round a highlighted ladder step, one each way, for as long as the screen lives.</summary>
public sealed class BonusParticle : Component
{
    /// <summary>Seconds of one round.</summary>
    public const float PassSeconds = 3f;

    /// <summary>The spark that starts on the left.</summary>
    public Node leftPs = null!;

    /// <summary>The spark that starts on the right.</summary>
    public Node rightPs = null!;

    /// <summary>The six corners of the left spark's round, in the step's local canvas units.</summary>
    public Vector2[] leftPath =
    [
        new(-370, 0), new(-340, -45), new(330, -45), new(365, 0), new(330, 45), new(-340, 45),
    ];

    /// <summary>The six corners of the right spark's round.</summary>
    public Vector2[] rightPath =
    [
        new(365, 0), new(330, 45), new(-340, 45), new(-370, 0), new(-340, -45), new(330, -45),
    ];

    /// <summary>Shows both sparks.</summary>
    public void Show() => Node.Active = true;

    /// <summary>Hides both sparks.</summary>
    public void Hide() => Node.Active = false;

    protected override void Start()
    {
        // each round starts again from where the spark sat, straight from corner to corner at an even speed
        Run(leftPs, leftPath);
        Run(rightPs, rightPath);
    }

    private static void Run(Node spark, Vector2[] path)
    {
        spark.DoPath(path, PassSeconds, PathType.Linear).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }
}
