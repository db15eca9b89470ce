/*
 * Checks the easing functions and keyed curves by value, without a running loop. Eases are sampled
 * at both ends, halfway and, for the back eases, where they leave the range 0 to 1; curves are
 * sampled at, between and beyond their keys.
 */
using Sagora.Engine.Animation;

namespace Sagora.Engine.Tests.Animation;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InBack, -0.08770f)]
    [InlineData(Ease.OutBack, 1.08770f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_shape_halfway(Ease ease, float halfway)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Compared to four decimals because the sine and back values are rounded: InSine gives 1 -
        // cos(45°) = 0.29289.
        Assert.Equal(halfway, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void Back_eases_overshoot_on_their_own_side()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.InOutBack, 0.1f) < 0f && Easing.Evaluate(Ease.InOutBack, 0.9f) > 1f);
    }

    [Fact]
    public void A_keyed_curve_holds_its_ends_and_follows_its_tangents_between()
    {
        var flat = AnimationCurve.EaseInOut();
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        // Level tangents start the curve slowly, so it lies below the straight line's 0.1 here.
        Assert.True(flat.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0f, flat.Evaluate(-1f));
        Assert.Equal(1f, flat.Evaluate(2f));

        // keys out of order are sorted; a straight line keeps its tangent's slope
        var line = new AnimationCurve(new Keyframe(1, 2, 2, 2), new Keyframe(0, 0, 2, 2));
        // The line runs from (0, 0) to (1, 2), so 0.25 × slope 2 = 0.5.
        Assert.Equal(0.5f, line.Evaluate(0.25f), 4);
    }
}
