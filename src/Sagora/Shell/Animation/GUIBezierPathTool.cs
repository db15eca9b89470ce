using System.Numerics;
using Sagora.Engine.Platform;

namespace Sagora.Shell.Animation;

/// <summary>
/// Smooth paths for flying icons: Bézier points, and a curve through any number of points whose control points are
/// derived from the neighbouring points. The lists are shared working storage, overwritten by each call.
/// </summary>
#pragma warning disable IDE1006 // the game's own names
public static class GUIBezierPathTool
{
    /// <summary>How far the control points lean towards the points themselves.</summary>
    public static float kCtrlPointToLine = 1f;

    /// <summary>How far the control points lean towards the segment's middle (clamped to 0..1).</summary>
    public static float kCtrlPointToNearPoint = 1f;

    /// <summary>The points of the last path.</summary>
    public static List<Vector2> anchorPointsList = [];

    /// <summary>The balance point of each point of the last path.</summary>
    public static List<Vector2> anchorBiPoints = [];

    /// <summary>The two control points of each segment of the last path.</summary>
    public static List<Vector2> controlPointsVectors = [];

    public static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        float u = 1 - t;
        return (u * u * p0) + (2 * u * t * p1) + (t * t * p2);
    }

    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>
    /// A smooth path through <paramref name="points"/>: <paramref name="segmentCnt"/> samples per segment, the first
    /// point left out, so (n − 1) × <paramref name="segmentCnt"/> points ending on the last one.
    /// </summary>
    public static Vector2[] bezierPathForPoints(IReadOnlyList<Vector2> points, int segmentCnt)
    {
        int n = points.Count;
        anchorPointsList.Clear();
        anchorBiPoints.Clear();
        controlPointsVectors.Clear();
        for (int i = 0; i < n; i++)
        {
            anchorPointsList.Add(points[i]);
        }

        if (n < 2 || segmentCnt <= 0)
        {
            return [];
        }

        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            var next = points[(i + 1) % n];
            var previous = points[(i - 1 + n) % n];
            var m1 = (p + next) / 2;
            var m2 = (p + previous) / 2;
            float toNext = Vector2.Distance(p, next);
            float total = toNext + Vector2.Distance(p, previous);
            float r = total <= 0 ? 0 : MathF.Min(1f, toNext / total);
            anchorBiPoints.Add(m1 + (r * (m2 - m1)));
        }

        float k = Math.Clamp(kCtrlPointToNearPoint, 0f, 1f);
        var path = new Vector2[(n - 1) * segmentCnt];
        int write = 0;
        for (int i = 0; i < n - 1; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var middle = (a + b) / 2;
            var ba = anchorBiPoints[i];
            var bb = anchorBiPoints[i + 1];
            var c1 = i == 0 ? a : ba + (kCtrlPointToLine * (a - ba)) + (k * (middle - ba));
            var c2 = i == n - 2 ? b : bb + (kCtrlPointToLine * (b - bb)) + (k * (middle - bb));
            controlPointsVectors.Add(c1);
            controlPointsVectors.Add(c2);
            for (int j = 1; j <= segmentCnt; j++)
            {
                path[write++] = CalculateCubicBezierPoint(j / (float)segmentCnt, a, c1, c2, b);
            }
        }

        return path;
    }

    /// <summary>Samples of the quadratic curve from <paramref name="pointA"/> to <paramref name="pointB"/> bent by <paramref name="control"/>, <paramref name="pointA"/> left out.</summary>
    public static Vector2[] bezierPathForTwoPointWithControlPoint(Vector2 pointA, Vector2 pointB, Vector2 control, int segmentCnt)
    {
        if (segmentCnt <= 0)
        {
            return [];
        }

        var path = new Vector2[segmentCnt];
        for (int j = 1; j <= segmentCnt; j++)
        {
            path[j - 1] = CalculateQuadraticBezierPoint(j / (float)segmentCnt, pointA, control, pointB);
        }

        return path;
    }

    [StaticReset]
    internal static void Reset()
    {
        kCtrlPointToLine = 1f;
        kCtrlPointToNearPoint = 1f;
        anchorPointsList = [];
        anchorBiPoints = [];
        controlPointsVectors = [];
    }
}
#pragma warning restore IDE1006
