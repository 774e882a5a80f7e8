namespace Ringfall.Engine.Maths;

/// <summary>
/// Sine, cosine, tangent, their inverses, the exponential, powers and cube roots, worked out in double precision from
/// plain multiplies, adds, divides and square roots, then rounded to float. The library's float functions call the
/// C runtime of the system, and each system's runtime rounds a different one in a hundred results the other way, so
/// the same seed built other towers on Windows than on Linux. These give the same bits everywhere and are within one
/// unit in the last place of the exact value (nearly always the nearest float).
/// </summary>
public static class PortableFunctions
{
    private const double HalfPi = 1.5707963267948966;
    private const double TwoOverPi = 0.6366197723675814;

    // Pi/2 in three parts, the first two short enough (33 bits) that the multiple of them a reduction subtracts is
    // exact for every angle under a million radians.
    private const double HalfPiHigh = 1.5707963267341256;
    private const double HalfPiMiddle = 6.077100506303966e-11;
    private const double HalfPiLow = 2.0222662487959506e-21;

    // ln 2 in two parts, the first short enough (32 bits) that k times it is exact for every exponent a double has.
    private const double Ln2High = 0.6931471803691238;
    private const double Ln2Low = 1.9082149292705877e-10;
    private const double OverLn2 = 1.4426950408889634;
    private const double Sqrt2 = 1.4142135623730951;

    public static float Sin(float radians) => (float)Sin((double)radians);

    public static float Cos(float radians) => (float)Cos((double)radians);

    /// <summary>The sine in double precision, within a few units in the last place of a double.</summary>
    public static double Sin(double radians)
    {
        if (radians == 0.0)
        {
            return radians; // keeps the sign of a zero
        }

        double r = Reduce(radians, out int quadrant);
        return quadrant switch
        {
            0 => SinNear(r),
            1 => CosNear(r),
            2 => -SinNear(r),
            _ => -CosNear(r),
        };
    }

    public static double Cos(double radians)
    {
        double r = Reduce(radians, out int quadrant);
        return quadrant switch
        {
            0 => CosNear(r),
            1 => -SinNear(r),
            2 => -CosNear(r),
            _ => SinNear(r),
        };
    }

    public static float Tan(float radians)
    {
        if (radians == 0f)
        {
            return radians;
        }

        double r = Reduce(radians, out int quadrant);
        return (float)((quadrant & 1) == 0 ? SinNear(r) / CosNear(r) : -CosNear(r) / SinNear(r));
    }

    public static float Atan(float x) => (float)Atan((double)x);

    /// <summary>The angle of the point (x, y) from the x axis, in (-pi, pi], with the usual signed zeros and infinities.</summary>
    public static float Atan2(float y, float x) => (float)Atan2((double)y, x);

    public static float Asin(float x)
    {
        double d = x;
        return (float)(Math.Abs(d) > 1.0 ? double.NaN : Atan2(d, Math.Sqrt((1.0 - d) * (1.0 + d))));
    }

    public static float Acos(float x)
    {
        double d = x;
        return (float)(Math.Abs(d) > 1.0 ? double.NaN : Atan2(Math.Sqrt((1.0 - d) * (1.0 + d)), d));
    }

    public static float Exp(float x) => (float)Exp((double)x);

    /// <summary><paramref name="x"/> to the power <paramref name="y"/>, with the usual zeros and infinities; a negative base only with a whole exponent.</summary>
    public static float Pow(float x, float y)
    {
        double b = x;
        double e = y;
        if (e == 0.0 || b == 1.0 || (b == -1.0 && double.IsInfinity(e)))
        {
            return 1f;
        }

        if (double.IsNaN(b) || double.IsNaN(e))
        {
            return float.NaN;
        }

        bool negative = double.IsNegative(b) && IsOddWhole(e);
        double magnitude;
        if (b == 0.0 || double.IsInfinity(b))
        {
            magnitude = (e > 0.0) == (b == 0.0) ? 0.0 : double.PositiveInfinity;
        }
        else if (b < 0.0 && Math.Floor(e) != e)
        {
            return float.NaN;
        }
        else
        {
            magnitude = Exp(e * Log(Math.Abs(b)));
        }

        return (float)(negative ? -magnitude : magnitude);
    }

    public static float Cbrt(float x)
    {
        double d = x;
        if (d == 0.0 || !double.IsFinite(d))
        {
            return x;
        }

        double y = Exp(Log(Math.Abs(d)) / 3.0);
        y = d < 0.0 ? -y : y;
        y -= ((y * y * y) - d) / (3.0 * y * y); // one Newton step takes the estimate to full double precision
        return (float)y;
    }

    private static bool IsOddWhole(double e) => Math.Abs(e) < 1e16 && Math.Floor(e) == e && Math.Abs(e % 2.0) == 1.0;

    /// <summary>
    /// The angle less the nearest multiple of pi/2, in [-pi/4, pi/4], and which multiple it was, modulo 4. Beyond a
    /// million radians the angle is first taken modulo the double nearest 2 pi (an exact remainder): the results stay
    /// in range and the same everywhere, though they are no longer the sine of the exact angle.
    /// </summary>
    private static double Reduce(double radians, out int quadrant)
    {
        double d = radians;
        if (Math.Abs(d) > 1e6)
        {
            d %= 2.0 * Math.PI;
        }

        double k = Math.Round(d * TwoOverPi);
        if (k == 0.0)
        {
            quadrant = 0;
            return d; // keeps the sign of a zero
        }

        quadrant = (int)(k - (4.0 * Math.Floor(k * 0.25)));
        return d - (k * HalfPiHigh) - (k * HalfPiMiddle) - (k * HalfPiLow);
    }

    // Taylor series on [-pi/4, pi/4]; the first term left out is under 1e-19.
    private static double SinNear(double r)
    {
        double r2 = r * r;
        double p = (1.0 / 355687428096000.0) - (r2 / 121645100408832000.0);
        p = (1.0 / 1307674368000.0) - (r2 * p);
        p = (1.0 / 6227020800.0) - (r2 * p);
        p = (1.0 / 39916800.0) - (r2 * p);
        p = (1.0 / 362880.0) - (r2 * p);
        p = (1.0 / 5040.0) - (r2 * p);
        p = (1.0 / 120.0) - (r2 * p);
        p = (1.0 / 6.0) - (r2 * p);
        return r - (r * r2 * p);
    }

    private static double CosNear(double r)
    {
        double r2 = r * r;
        double p = (1.0 / 6402373705728000.0) - (r2 / 2432902008176640000.0);
        p = (1.0 / 20922789888000.0) - (r2 * p);
        p = (1.0 / 87178291200.0) - (r2 * p);
        p = (1.0 / 479001600.0) - (r2 * p);
        p = (1.0 / 3628800.0) - (r2 * p);
        p = (1.0 / 40320.0) - (r2 * p);
        p = (1.0 / 720.0) - (r2 * p);
        p = (1.0 / 24.0) - (r2 * p);
        p = 0.5 - (r2 * p);
        return 1.0 - (r2 * p);
    }

    private static double Atan(double x)
    {
        if (double.IsNaN(x))
        {
            return x;
        }

        double a = Math.Abs(x);
        bool inverted = a > 1.0;
        if (inverted)
        {
            a = 1.0 / a;
        }

        // Two halvings of the angle, atan(a) = 2 atan(a / (1 + sqrt(1 + a^2))), leave a under tan(pi/16), where
        // fourteen terms of the series reach double precision.
        a /= 1.0 + Math.Sqrt(1.0 + (a * a));
        a /= 1.0 + Math.Sqrt(1.0 + (a * a));
        double a2 = a * a;
        double p = (1.0 / 25.0) - (a2 / 27.0);
        p = (1.0 / 23.0) - (a2 * p);
        p = (1.0 / 21.0) - (a2 * p);
        p = (1.0 / 19.0) - (a2 * p);
        p = (1.0 / 17.0) - (a2 * p);
        p = (1.0 / 15.0) - (a2 * p);
        p = (1.0 / 13.0) - (a2 * p);
        p = (1.0 / 11.0) - (a2 * p);
        p = (1.0 / 9.0) - (a2 * p);
        p = (1.0 / 7.0) - (a2 * p);
        p = (1.0 / 5.0) - (a2 * p);
        p = (1.0 / 3.0) - (a2 * p);
        double angle = 4.0 * (a - (a * a2 * p));
        if (inverted)
        {
            angle = HalfPi - angle;
        }

        return double.IsNegative(x) ? -angle : angle;
    }

    private static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y))
        {
            return double.NaN;
        }

        bool below = double.IsNegative(y);
        double turn;
        if (y == 0.0)
        {
            turn = double.IsNegative(x) ? Math.PI : 0.0;
        }
        else if (double.IsInfinity(x) && double.IsInfinity(y))
        {
            turn = x > 0.0 ? Math.PI / 4.0 : 3.0 * Math.PI / 4.0;
        }
        else if (Math.Abs(y) <= Math.Abs(x))
        {
            turn = Atan(Math.Abs(y) / Math.Abs(x));
            if (x < 0.0)
            {
                turn = Math.PI - turn;
            }
        }
        else
        {
            turn = HalfPi - Atan(x / Math.Abs(y));
        }

        return below ? -turn : turn;
    }

    private static double Exp(double x)
    {
        if (double.IsNaN(x))
        {
            return x;
        }

        if (x > 710.0)
        {
            return double.PositiveInfinity;
        }

        if (x < -746.0)
        {
            return 0.0;
        }

        // e^x = 2^k e^r with |r| <= ln(2)/2, where fifteen terms of the series reach double precision.
        double k = Math.Round(x * OverLn2);
        double r = x - (k * Ln2High) - (k * Ln2Low);
        double p = (1.0 / 87178291200.0) + (r / 1307674368000.0);
        p = (1.0 / 6227020800.0) + (r * p);
        p = (1.0 / 479001600.0) + (r * p);
        p = (1.0 / 39916800.0) + (r * p);
        p = (1.0 / 3628800.0) + (r * p);
        p = (1.0 / 362880.0) + (r * p);
        p = (1.0 / 40320.0) + (r * p);
        p = (1.0 / 5040.0) + (r * p);
        p = (1.0 / 720.0) + (r * p);
        p = (1.0 / 120.0) + (r * p);
        p = (1.0 / 24.0) + (r * p);
        p = (1.0 / 6.0) + (r * p);
        p = 0.5 + (r * p);
        p = 1.0 + (r * p);
        return Math.ScaleB(1.0 + (r * p), (int)k);
    }

    /// <summary>The natural logarithm of a positive, finite, normal double.</summary>
    private static double Log(double x)
    {
        if (double.IsPositiveInfinity(x))
        {
            return x;
        }

        long bits = BitConverter.DoubleToInt64Bits(x);
        int exponent = (int)((bits >> 52) & 0x7FF) - 1023;
        double m = BitConverter.Int64BitsToDouble((bits & 0x000F_FFFF_FFFF_FFFF) | 0x3FF0_0000_0000_0000);
        if (m > Sqrt2)
        {
            m *= 0.5;
            exponent++;
        }

        // ln m = 2 atanh(s) with s = (m - 1) / (m + 1), |s| under 0.172, where twelve terms reach double precision.
        double s = (m - 1.0) / (m + 1.0);
        double s2 = s * s;
        double p = (1.0 / 21.0) + (s2 / 23.0);
        p = (1.0 / 19.0) + (s2 * p);
        p = (1.0 / 17.0) + (s2 * p);
        p = (1.0 / 15.0) + (s2 * p);
        p = (1.0 / 13.0) + (s2 * p);
        p = (1.0 / 11.0) + (s2 * p);
        p = (1.0 / 9.0) + (s2 * p);
        p = (1.0 / 7.0) + (s2 * p);
        p = (1.0 / 5.0) + (s2 * p);
        p = (1.0 / 3.0) + (s2 * p);
        double lnM = 2.0 * (s + (s * s2 * p));
        return (exponent * Ln2High) + ((exponent * Ln2Low) + lnM);
    }
}
