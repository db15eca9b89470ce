/*
 * Node movement runs in three stages. A setup method stores the waypoints and binds the node, then
 * Capture, run once by the base class when the delay is over, turns them into a list of samples
 * and a parallel list of running distances. On each move of the playhead, Render turns local time
 * into eased progress and Evaluate looks up that share of the total length in the two lists. Setup
 * must therefore come before the start, since later waypoint changes would not reach the samples.
 */
using System.Numerics;
using Sagora.Engine.Scene;

namespace Sagora.Engine.Animation;

/// <summary>
/// Moves a node's anchored position along a path that starts where the node is when the tween starts: through
/// points (straight or Catmull-Rom smooth) or along one cubic Bézier curve. The curve is sampled once at the start
/// and travelled at constant speed; nothing is allocated per frame.
/// </summary>
public sealed class PathTween : Tween
{
    private const int SamplesPerSegment = 16;

    /// <summary>
    /// Leaves out the start point, which is unknown until Capture; for a Bézier it holds exactly
    /// control 1, control 2 and the end.
    /// </summary>
    private readonly List<Vector2> _waypoints = [];
    private readonly List<Vector2> _samples = [];
    /// <summary>
    /// Entry i is the path length from the start to sample i, so the values never decrease and can
    /// be binary searched.
    /// </summary>
    private readonly List<float> _distances = [];
    private PathType _pathType;
    private bool _bezier;

    /// <summary>The sampled path (valid once started), start point first.</summary>
    public IReadOnlyList<Vector2> Samples => _samples;

    internal void SetupPoints(Node target, ReadOnlySpan<Vector2> points, PathType pathType, float duration)
    {
        Target = target;
        PropertyId = TweenProperty.AnchoredPosition;
        _waypoints.Clear();
        foreach (var p in points)
        {
            _waypoints.Add(p);
        }

        _pathType = pathType;
        _bezier = false;
        Duration = MathF.Max(0, duration);
        SetLink(target);
    }

    internal void SetupBezier(Node target, Vector2 control1, Vector2 control2, Vector2 end, float duration)
    {
        Target = target;
        PropertyId = TweenProperty.AnchoredPosition;
        _waypoints.Clear();
        _waypoints.Add(control1);
        _waypoints.Add(control2);
        _waypoints.Add(end);
        // The path type can stay as it is, because Capture tests this flag first.
        _bezier = true;
        Duration = MathF.Max(0, duration);
        SetLink(target);
    }

    /// <summary>The point of the path at <paramref name="t"/> (0..1 of its length).</summary>
    public Vector2 Evaluate(float t)
    {
        if (_samples.Count == 0)
        {
            return Vector2.Zero;
        }

        float total = _distances[^1];
        if (_samples.Count == 1 || total <= 0)
        {
            return _samples[^1];
        }

        // Easing may overshoot 0..1; clamping holds the node at an end of the path instead of
        // running past it.
        float want = Math.Clamp(t, 0f, 1f) * total;
        int lo = 0;
        int hi = _distances.Count - 1;
        // Narrows to the neighbouring samples around the wanted distance. With distances 0, 10, 40
        // and t = 0.5, want is 20, lo ends at 1 and hi at 2, and f is (20 - 10) / 30, a third of
        // the way.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (_distances[mid] < want)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float span = _distances[hi] - _distances[lo];
        float f = span <= 0 ? 0 : (want - _distances[lo]) / span;
        return Vector2.Lerp(_samples[lo], _samples[hi], f);
    }

    /// <summary>
    /// Restart does not run this again, so a replay follows the same path from the same start
    /// point.
    /// </summary>
    protected override void Capture()
    {
        var node = (Node)Target!;
        var start = node.AnchoredPosition;
        _samples.Clear();
        _distances.Clear();
        _samples.Add(start);
        if (_bezier)
        {
            var c1 = _waypoints[0];
            var c2 = _waypoints[1];
            var end = _waypoints[2];
            int n = SamplesPerSegment * 2;
            for (int i = 1; i <= n; i++)
            {
                float t = i / (float)n;
                float u = 1 - t;
                _samples.Add((u * u * u * start) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * end));
            }
        }
        else if (_pathType == PathType.Linear)
        {
            for (int i = 0; i < _waypoints.Count; i++)
            {
                _samples.Add(_waypoints[i]);
            }
        }
        else
        {
            // Counts the start point too: three waypoints give three segments and 1 + 3 * 16 = 49
            // samples.
            int count = _waypoints.Count + 1;
            for (int segment = 0; segment < count - 1; segment++)
            {
                var p0 = Point(segment - 1, start);
                var p1 = Point(segment, start);
                var p2 = Point(segment + 1, start);
                var p3 = Point(segment + 2, start);
                // Starts at 1 because t = 0 would repeat the previous segment's last sample.
                for (int i = 1; i <= SamplesPerSegment; i++)
                {
                    float t = i / (float)SamplesPerSegment;
                    _samples.Add(CatmullRom(p0, p1, p2, p3, t));
                }
            }
        }

        float distance = 0;
        _distances.Add(0);
        for (int i = 1; i < _samples.Count; i++)
        {
            distance += Vector2.Distance(_samples[i - 1], _samples[i]);
            _distances.Add(distance);
        }
    }

    /// <summary>
    /// The result depends on toLocal alone, so backward play, jumps and loop restarts need no
    /// special handling.
    /// </summary>
    protected override void Render(double fromLocal, double toLocal, bool jump, bool includeStart)
    {
        if (Target is Node { IsDestroyed: false } node)
        {
            node.AnchoredPosition = Evaluate(Progress(toLocal));
        }
    }

    protected override void ResetState()
    {
        _waypoints.Clear();
        _samples.Clear();
        _distances.Clear();
        _bezier = false;
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        // Gives p1 at t = 0 and p2 at t = 1, so the curve passes through each waypoint; p0 and p3
        // only shape the tangents.
        return 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
    }

    // point i of the whole path (the start point is index 0), with the ends repeated beyond the path
    private Vector2 Point(int index, Vector2 start)
    {
        int last = _waypoints.Count;
        // With two waypoints, index -1 becomes 0 (the start) and index 3 becomes 2 (the last
        // waypoint).
        index = Math.Clamp(index, 0, last);
        return index == 0 ? start : _waypoints[index - 1];
    }
}
