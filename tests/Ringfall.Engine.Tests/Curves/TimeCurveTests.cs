/*
 * Checks the values TimeCurve gives between, on and outside its keys. Expected numbers are worked
 * out by hand from the cubic Hermite blend, where a key's out-slope shapes the span after it and
 * its in-slope the span before. The remaining tests cover key order, empty and one-key curves,
 * shared key times and replacing the keys of a live curve.
 */
using Ringfall.Engine.Curves;

namespace Ringfall.Engine.Tests.Curves;

public sealed class AnimationCurveTests
{
    // A coin's swing: four flat keys; between keys the flat Hermite blend is 3s² - 2s³ of the way across.
    private static readonly TimeCurve Swing = new(
        new CurveKey(0f, 0f), new CurveKey(0.3f, 0.05f), new CurveKey(0.7f, 0.04f), new CurveKey(1f, 0f));

    /// <summary>
    /// Each span eases by itself between its two keys: 0.5 is halfway from 0.05 to 0.04, so 0.045,
    /// and 0.85 is halfway from 0.04 to 0, so 0.02.
    /// </summary>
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
        Assert.Equal(expected, Swing.ValueAt(time), 5);
    }

    [Theory]
    [InlineData(0.5f, 0.71875f)] // s = 1/4: h10 = 9/64, h01 = 5/32, h11 = -3/64; span 2, out-slope 2
    [InlineData(1f, 1f)]         // s = 1/2: 0.125 * 2 * 2 + 0.5 * 1
    [InlineData(1.5f, 1.03125f)] // s = 3/4: h10 = 3/64, h01 = 27/32; in-slope 0: 3/64 * 2 * 2 + 27/32
    public void Uses_the_left_out_slope_and_the_right_in_slope(float time, float expected)
    {
        // The slopes of -50 and 99 face away from the only span. They are extreme so that using
        // either by mistake would throw the result far off.
        var curve = new TimeCurve(new CurveKey(0f, 0f, inTangent: -50f, outTangent: 2f), new CurveKey(2f, 1f, inTangent: 0f, outTangent: 99f));
        Assert.Equal(expected, curve.ValueAt(time), 5);
    }

    [Fact]
    public void A_linear_curve_is_a_straight_line()
    {
        // Arguments are start time, start value, end time and end value: a slope of 2, so 0.5
        // gives 1.
        TimeCurve line = TimeCurve.Linear(0f, 0f, 2f, 4f);
        Assert.Equal(1f, line.ValueAt(0.5f), 5);
        Assert.Equal(3f, line.ValueAt(1.5f), 5);
    }

    [Fact]
    public void Few_keys_and_unordered_keys()
    {
        // A curve without keys gives 0; one with a single key gives that key's value at any time.
        Assert.Equal(0f, new TimeCurve().ValueAt(0.5f));
        Assert.Equal(3f, new TimeCurve(new CurveKey(1f, 3f)).ValueAt(-5f));
        Assert.Equal(3f, new TimeCurve(new CurveKey(1f, 3f)).ValueAt(5f));

        var unordered = new TimeCurve(new CurveKey(1f, 10f), new CurveKey(0f, 0f));
        Assert.Equal(5f, unordered.ValueAt(0.5f), 5);
        Assert.Equal(0f, unordered.Keys[0].Time);
    }

    [Fact]
    public void A_reshaped_curve_follows_its_new_keys_in_time_order()
    {
        var curve = new TimeCurve(new CurveKey(0f, 0f), new CurveKey(0.5f, 9f), new CurveKey(1f, 0f));

        curve.Reshape([new CurveKey(2f, 10f), new CurveKey(0f, 0f), new CurveKey(1f, 4f)]);
        Assert.Equal([0f, 1f, 2f], curve.Keys.Select(k => k.Time));
        // The reshaped curve must match one built from the same keys already in order, so nothing
        // of the old key at 0.5 may remain.
        Assert.Equal(new TimeCurve(new CurveKey(0f, 0f), new CurveKey(1f, 4f), new CurveKey(2f, 10f)).ValueAt(1.5f), curve.ValueAt(1.5f));

        // Going from three keys to two shows that the count shrinks too: a leftover key at time 2
        // would make the value at 5 come out as 10, not 3.
        curve.Reshape([new CurveKey(0f, 1f), new CurveKey(1f, 3f)]);
        Assert.Equal(2, curve.Length);
        Assert.Equal(3f, curve.ValueAt(5f));
    }

    [Fact]
    public void Two_keys_at_one_time_make_a_jump()
    {
        // At exactly time 1 the later of the two keys wins, so the value is 5 there and still 0
        // just before.
        var step = new TimeCurve(new CurveKey(0f, 0f), new CurveKey(1f, 0f), new CurveKey(1f, 5f), new CurveKey(2f, 5f));
        Assert.Equal(0f, step.ValueAt(0.999f), 5);
        Assert.Equal(5f, step.ValueAt(1f), 5);
        Assert.Equal(5f, step.ValueAt(1.5f), 5);
    }
}
