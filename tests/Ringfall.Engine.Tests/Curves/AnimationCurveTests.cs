using Ringfall.Engine.Curves;

namespace Ringfall.Engine.Tests.Curves;

public sealed class AnimationCurveTests
{
    // A coin's swing: four flat keys; between keys the flat Hermite blend is 3s² - 2s³ of the way across.
    private static readonly AnimationCurve Swing = new(
        new Keyframe(0f, 0f), new Keyframe(0.3f, 0.05f), new Keyframe(0.7f, 0.04f), new Keyframe(1f, 0f));

    [Theory]
    [InlineData(-1f, 0f)]        // held before the first key
    [InlineData(0f, 0f)]
    [InlineData(0.15f, 0.025f)]  // halfway between flat keys: halfway in value
    [InlineData(0.075f, 0.0078125f)] // a quarter of the way: 3/16 - 2/64 = 0.15625 of 0.05
    [InlineData(0.3f, 0.05f)]
    [InlineData(0.5f, 0.045f)]
    [InlineData(0.85f, 0.02f)]
    [InlineData(1f, 0f)]
    [InlineData(7f, 0f)]         // held after the last key
    public void Flat_keys_ease_in_and_out_of_each_value(float time, float expected)
    {
        Assert.Equal(expected, Swing.Evaluate(time), 5);
    }

    [Theory]
    [InlineData(0.5f, 0.71875f)] // s = 1/4: h10 = 9/64, h01 = 5/32, h11 = -3/64; span 2, out-slope 2
    [InlineData(1f, 1f)]         // s = 1/2: 0.125 * 2 * 2 + 0.5 * 1
    [InlineData(1.5f, 1.03125f)] // s = 3/4: h10 = 3/64, h01 = 27/32; in-slope 0: 3/64 * 2 * 2 + 27/32
    public void Uses_the_left_out_slope_and_the_right_in_slope(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, inTangent: -50f, outTangent: 2f), new Keyframe(2f, 1f, inTangent: 0f, outTangent: 99f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void A_linear_curve_is_a_straight_line()
    {
        AnimationCurve line = AnimationCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.Evaluate(0.5f), 5);
        Assert.Equal(3f, line.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Few_keys_and_unordered_keys()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(1f, 3f)).Evaluate(-5f));
        Assert.Equal(3f, new AnimationCurve(new Keyframe(1f, 3f)).Evaluate(5f));

        var unordered = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(5f, unordered.Evaluate(0.5f), 5);
        Assert.Equal(0f, unordered.Keys[0].Time);
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump()
    {
        var step = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(1f, 5f), new Keyframe(2f, 5f));
        Assert.Equal(0f, step.Evaluate(0.999f), 5);
        Assert.Equal(5f, step.Evaluate(1f), 5);
        Assert.Equal(5f, step.Evaluate(1.5f), 5);
    }
}
