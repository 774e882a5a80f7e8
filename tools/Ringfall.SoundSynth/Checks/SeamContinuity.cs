namespace Ringfall.SoundSynth.Checks;

/// <summary>
/// Looks for a click where a loop joins itself. The samples on both sides of the seam are predicted
/// from the ones before them by a linear predictor fitted to the same stretch; music is predictable from
/// moment to moment, a jump is not, so a seam that does not join shows as a prediction error far above
/// the errors around it. Unlike a plain sample-step test this is not fooled by bright, noisy sounds
/// (the shaker) near the seam.
/// </summary>
public static class SeamContinuity
{
    private const int Order = 24;
    private const int Side = 2048;
    private const int SeamSpan = 4;

    /// <summary>The largest prediction error at the seam and the RMS prediction error around it.</summary>
    public static (double AtSeam, double Around) Measure(double[] samples)
    {
        var side = Math.Min(Side, samples.Length / 2);
        if (side <= 2 * Order)
        {
            return (0, 0);
        }

        // The stretch across the seam: the loop's last samples, then its first.
        var around = samples[^side..].Concat(samples[..side]).ToArray();
        var coefficients = Predictor(around, side);
        var atSeam = 0.0;
        var sum = 0.0;
        var count = 0;
        for (var n = Order; n < around.Length; n++)
        {
            var predicted = 0.0;
            for (var k = 1; k <= Order; k++)
            {
                predicted += coefficients[k] * around[n - k];
            }

            var error = Math.Abs(around[n] - predicted);
            if (n >= side && n < side + Order)
            {
                atSeam = n < side + SeamSpan ? Math.Max(atSeam, error) : atSeam;
                continue;
            }

            sum += error * error;
            count++;
        }

        return (atSeam, Math.Sqrt(sum / Math.Max(1, count)));
    }

    // Fitted on each side separately, never across the seam, so a jump cannot teach the predictor itself.
    private static double[] Predictor(double[] around, int side)
    {
        var correlation = new double[Order + 1];
        for (var lag = 0; lag <= Order; lag++)
        {
            for (var n = lag; n < side; n++)
            {
                correlation[lag] += (around[n] * around[n - lag]) + (around[side + n] * around[side + n - lag]);
            }
        }

        return LevinsonDurbin(correlation);
    }

    private static double[] LevinsonDurbin(double[] r)
    {
        var a = new double[Order + 1];
        var error = r[0] * (1 + 1e-9);
        if (error <= 0)
        {
            return a;
        }

        for (var i = 1; i <= Order; i++)
        {
            var acc = r[i];
            for (var k = 1; k < i; k++)
            {
                acc -= a[k] * r[i - k];
            }

            var reflection = acc / error;
            var previous = (double[])a.Clone();
            a[i] = reflection;
            for (var k = 1; k < i; k++)
            {
                a[k] = previous[k] - (reflection * previous[i - k]);
            }

            error *= 1 - (reflection * reflection);
        }

        return a;
    }
}
