/*
 * Compares PortableFunctions with System.Math by bit pattern, so that closeness is counted in
 * float steps and the sign of a zero matters. One-argument functions sit in a table that the
 * theories look up by name; a new entry joins the edge cases by itself but needs its own
 * InlineData rows for the range test. Random inputs come from a fixed seed, so a failure repeats.
 * Two-argument functions have their own tests and tables.
 */
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Tests.Maths;

/// <summary>
/// The portable functions against the system's double-precision ones rounded to float: within one unit in the last
/// place across each function's range, and the same zeros, infinities and not-a-numbers.
/// </summary>
public sealed class PortableFunctionsTests
{
    /// <summary>
    /// Attributes can carry only constants, so the theories pass a name and fetch the pair here.
    /// The pow entry gives 2.4f to both sides: a double 2.4 in the reference would be a slightly
    /// different exponent and shift the expected results.
    /// </summary>
    private static readonly Dictionary<string, (Func<float, float> Portable, Func<double, double> Reference)> Functions = new()
    {
        ["sin"] = (PortableFunctions.Sin, Math.Sin),
        ["cos"] = (PortableFunctions.Cos, Math.Cos),
        ["tan"] = (PortableFunctions.Tan, Math.Tan),
        ["asin"] = (PortableFunctions.Asin, Math.Asin),
        ["acos"] = (PortableFunctions.Acos, Math.Acos),
        ["atan"] = (PortableFunctions.Atan, Math.Atan),
        ["exp"] = (PortableFunctions.Exp, Math.Exp),
        ["cbrt"] = (PortableFunctions.Cbrt, Math.Cbrt),
        ["pow 2.4"] = (x => PortableFunctions.Pow(x, 2.4f), x => Math.Pow(x, 2.4f)),
    };

    /// <summary>
    /// The narrow sine range has tiny results, where a small absolute error is already many units.
    /// The tangent stops just short of a quarter turn (1.5708), and exp runs from results below the
    /// smallest normal float up to just under overflow, near 88.7.
    /// </summary>
    [Theory]
    [InlineData("sin", -400f, 400f)]
    [InlineData("sin", -1e-3f, 1e-3f)]
    [InlineData("sin", -1e5f, 1e5f)]
    [InlineData("cos", -400f, 400f)]
    [InlineData("tan", -1.57f, 1.57f)]
    [InlineData("asin", -1f, 1f)]
    [InlineData("acos", -1f, 1f)]
    [InlineData("atan", -2f, 2f)]
    [InlineData("atan", -1e4f, 1e4f)]
    [InlineData("exp", -100f, 88f)]
    [InlineData("cbrt", -1000f, 1000f)]
    [InlineData("pow 2.4", 0f, 1f)]
    public void Stays_within_one_unit_in_the_last_place(string function, float low, float high)
    {
        (Func<float, float> portable, Func<double, double> reference) = Functions[function];
        var random = new Random(17);
        for (int i = 0; i < 20_000; i++)
        {
            // Rounded to float before either function sees it, so both get the same input. The
            // random part can round up to 1, so x may equal high.
            float x = low + ((float)random.NextDouble() * (high - low));
            AssertWithinOneUnit((float)reference(x), portable(x), $"{function}({x:R})");
        }
    }

    [Fact]
    public void Atan2_and_pow_stay_within_one_unit_in_the_last_place()
    {
        var random = new Random(17);
        for (int i = 0; i < 20_000; i++)
        {
            float y = ((float)random.NextDouble() * 10f) - 5f;
            float x = ((float)random.NextDouble() * 10f) - 5f;
            AssertWithinOneUnit((float)Math.Atan2(y, x), PortableFunctions.Atan2(y, x), $"atan2({y:R}, {x:R})");
            // The base is never negative here, because a negative base with a fractional exponent
            // gives not-a-number. PowerCases covers the signs.
            float b = (float)random.NextDouble() * 3f;
            AssertWithinOneUnit((float)Math.Pow(b, x), PortableFunctions.Pow(b, x), $"pow({b:R}, {x:R})");
        }
    }

    [Fact]
    public void The_double_sine_and_cosine_stay_within_a_few_units_in_the_last_place()
    {
        var random = new Random(17);
        for (int i = 0; i < 20_000; i++)
        {
            double x = (random.NextDouble() * 200.0) - 100.0;
            // For two doubles of one sign the difference of their bits counts the steps between
            // them. Results of opposite sign differ hugely and fail.
            Assert.InRange(BitConverter.DoubleToInt64Bits(PortableFunctions.Sin(x)) - BitConverter.DoubleToInt64Bits(Math.Sin(x)), -4, 4);
            Assert.InRange(BitConverter.DoubleToInt64Bits(PortableFunctions.Cos(x)) - BitConverter.DoubleToInt64Bits(Math.Cos(x)), -4, 4);
        }
    }

    public static TheoryData<string, float> Edges
    {
        get
        {
            var data = new TheoryData<string, float>();
            // Crosses the nine table entries with nine inputs, which makes 81 cases.
            foreach (string function in Functions.Keys)
            {
                foreach (float x in new[] { 0f, -0f, 1f, -1f, 0.5f, float.Epsilon, float.PositiveInfinity, float.NegativeInfinity, float.NaN })
                {
                    data.Add(function, x);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void Zeros_infinities_and_not_a_number_come_out_as_the_system_gives_them(string function, float x)
    {
        (Func<float, float> portable, Func<double, double> reference) = Functions[function];
        float expected = (float)reference(x);
        float actual = portable(x);
        // Tested first, since a not-a-number compares unequal to everything and would otherwise
        // fall through to the last branch.
        if (float.IsNaN(expected))
        {
            Assert.True(float.IsNaN(actual), $"{function}({x:R}) gave {actual:R}"); // which NaN is the system's own business
        }
        else if (float.IsInfinity(expected) || expected == 0f)
        {
            // Compares bits because 0f == -0f is true: the sine of -0 has to come back as -0. A
            // result too small for a float, such as float.Epsilon to the power 2.4, is expected as
            // an exact zero.
            Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
        }
        else
        {
            AssertWithinOneUnit(expected, actual, $"{function}({x:R})");
        }
    }

    // Signed zeros in a table of their own: inline attributes would take 0 and -0 for the same case.
    public static TheoryData<float, float> AxisCases => new()
    {
        { 0f, 0f },
        { -0f, 0f },
        { 0f, -0f },
        { -0f, -0f },
        { 1f, 0f },
        { -1f, -0f },
        { float.PositiveInfinity, float.NegativeInfinity },
        { float.NegativeInfinity, 3f },
        { 2f, float.NegativeInfinity },
        { float.NaN, 1f },
    };

    [Theory]
    [MemberData(nameof(AxisCases))]
    public void Atan2_turns_through_the_axes_as_the_system_does(float y, float x)
    {
        // The signs of zeros choose the half turn: (0, -0) gives pi and (-0, -0) gives -pi. Here a
        // not-a-number has to match bit for bit too.
        Assert.Equal(BitConverter.SingleToInt32Bits((float)Math.Atan2(y, x)), BitConverter.SingleToInt32Bits(PortableFunctions.Atan2(y, x)));
    }

    /// <summary>
    /// Whole exponents keep or drop the sign of a negative base: (-2)^3 = -8 and (-2)^2 = 4, while
    /// (-2)^0.5 is not a number. -0 to the power -1 is negative infinity, and not-a-number to the
    /// power 0 is 1.
    /// </summary>
    public static TheoryData<float, float> PowerCases => new()
    {
        { -2f, 3f },
        { -2f, -3f },
        { -2f, 2f },
        { -2f, 0.5f },
        { -0f, -1f },
        { 0f, -1f },
        { -1f, float.PositiveInfinity },
        { float.NegativeInfinity, 0.5f },
        { float.NaN, 0f },
    };

    [Theory]
    [MemberData(nameof(PowerCases))]
    public void Pow_takes_signs_and_edges_as_the_system_does(float b, float e)
    {
        Assert.Equal(BitConverter.SingleToInt32Bits((float)Math.Pow(b, e)), BitConverter.SingleToInt32Bits(PortableFunctions.Pow(b, e)));
    }

    [Fact]
    public void Huge_angles_still_give_sines_and_cosines_in_range()
    {
        // At 1e7 neighbouring floats are 1 apart, and at 3e20 they are many whole turns apart, so
        // only the range is checked. A not-a-number would fail it.
        foreach (float x in new[] { 1e7f, -3e20f, float.MaxValue })
        {
            Assert.InRange(PortableFunctions.Sin(x), -1f, 1f);
            Assert.InRange(PortableFunctions.Cos(x), -1f, 1f);
        }
    }

    private static void AssertWithinOneUnit(float expected, float actual, string what)
    {
        // Neighbouring floats of one sign have consecutive bit patterns, so the difference counts
        // the steps between them: 1f is 0x3F800000 and the next float 0x3F800001. It is taken as a
        // long because patterns of opposite sign can lie further apart than an int holds. For the
        // same reason 0 and -0 do not count as close.
        long apart = Math.Abs((long)BitConverter.SingleToInt32Bits(expected) - BitConverter.SingleToInt32Bits(actual));
        Assert.True(apart <= 1, $"{what}: expected {expected:R}, got {actual:R}");
    }
}
