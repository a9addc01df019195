/*
 * Checks the shape of each easing curve at its ends, outside its range, along its course and at
 * the halfway point.
 */
using PairAtlas.Platform.Animation;

namespace PairAtlas.Platform.Tests.Animation;

public sealed class EasingCurvesTests
{
    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.EaseIn)]
    [InlineData(Easing.EaseOut)]
    [InlineData(Easing.EaseInOut)]
    public void Curves_RunFromZeroToOne_Monotonically_AndClampOutside(Easing easing)
    {
        Assert.Equal(0f, EasingCurves.Evaluate(easing, 0f));
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 1f), 0.00001f);
        Assert.Equal(0f, EasingCurves.Evaluate(easing, -3f));
        Assert.Equal(1f, EasingCurves.Evaluate(easing, 7f), 0.00001f);
        // Walks the curve in steps of one percent. The slack of 1e-6 lets float rounding pass
        // where neighbouring values are nearly equal.
        var previous = 0f;
        for (var i = 1; i <= 100; i++)
        {
            var value = EasingCurves.Evaluate(easing, i / 100f);
            Assert.True(value >= previous - 1e-6f, $"{easing} goes back at {i}%");
            previous = value;
        }
    }

    /// <summary>
    /// The expected values fit cubic curves: 0.5 cubed is 0.125 for easing in, and 1 - 0.125 is
    /// 0.875 for easing out. The symmetric curves pass through the middle.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.5f)]
    [InlineData(Easing.EaseIn, 0.125f)]
    [InlineData(Easing.EaseOut, 0.875f)]
    [InlineData(Easing.EaseInOut, 0.5f)]
    public void Halfway_IsWhereEachCurveSaysItIs(Easing easing, float expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(easing, 0.5f), 0.0001f);
}
