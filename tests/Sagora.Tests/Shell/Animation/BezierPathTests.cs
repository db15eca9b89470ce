/*
 * Checks GUIBezierPathTool on points whose curves can be worked out by hand. A path has the given
 * number of samples for each segment, leaves out the start point and ends exactly on the last one.
 * The single-point formulas are tested on their own at chosen values of t.
 */
using System.Numerics;
using Sagora.Shell.Animation;

namespace Sagora.Tests.Shell.Animation;

public sealed class BezierPathTests
{
    [Fact]
    public void A_path_through_three_points_has_ten_samples_a_segment_passes_the_middle_and_ends_on_the_last()
    {
        Vector2 start = new(0, 0), middle = new(300, 400), end = new(600, 0);

        var path = GUIBezierPathTool.bezierPathForPoints([start, middle, end], 10);

        // Two segments of ten samples make 20. The tenth sample closes the first segment, so the
        // middle point sits at index 9.
        Assert.Equal(20, path.Length);
        Assert.Equal(middle, path[9]);
        Assert.Equal(end, path[^1]);
        Assert.NotEqual(start, path[0]);
        Assert.Equal([start, middle, end], GUIBezierPathTool.anchorPointsList);
        // Two control points for each of the two cubic segments.
        Assert.Equal(4, GUIBezierPathTool.controlPointsVectors.Count);

        // smooth: no sample strays far outside the points' bounds, and x only grows
        for (int i = 1; i < path.Length; i++)
        {
            Assert.True(path[i].X > path[i - 1].X);
            Assert.InRange(path[i].Y, -50f, 450f);
        }
    }

    [Fact]
    public void Points_on_a_line_give_a_path_on_that_line_and_degenerate_input_gives_none()
    {
        var path = GUIBezierPathTool.bezierPathForPoints([new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 200), new Vector2(300, 300)], 5);

        Assert.Equal(15, path.Length);
        Assert.All(path, p => Assert.Equal(p.X, p.Y, 3));
        // One point makes no segment, and zero samples leave nothing to return.
        Assert.Empty(GUIBezierPathTool.bezierPathForPoints([new Vector2(5, 5)], 10));
        Assert.Empty(GUIBezierPathTool.bezierPathForPoints([Vector2.Zero, Vector2.One], 0));
    }

    [Fact]
    public void The_bezier_points_follow_their_formulas()
    {
        Vector2 a = new(0, 0), b = new(10, 20), c = new(30, 0), d = new(40, 40);

        Assert.Equal(a, GUIBezierPathTool.CalculateCubicBezierPoint(0, a, b, c, d));
        Assert.Equal(d, GUIBezierPathTool.CalculateCubicBezierPoint(1, a, b, c, d));
        // At t = 0.5 the weights are 0.25, 0.5 and 0.25, so x is 0.5 × 20 + 0.25 × 40 = 20 and y
        // is 0.5 × 20 = 10.
        Assert.Equal(new Vector2(20, 10), GUIBezierPathTool.CalculateQuadraticBezierPoint(0.5f, a, new Vector2(20, 20), new Vector2(40, 0)));
        var arc = GUIBezierPathTool.bezierPathForTwoPointWithControlPoint(a, new Vector2(40, 0), new Vector2(20, 20), 4);
        // Four samples fall at t = 0.25, 0.5, 0.75 and 1. At 0.25 the control point weighs 0.375
        // and the end 0.0625, which gives 7.5 + 2.5 = 10 for x and 7.5 for y.
        Assert.Equal([new Vector2(10, 7.5f), new Vector2(20, 10), new Vector2(30, 7.5f), new Vector2(40, 0)], arc);
    }
}
