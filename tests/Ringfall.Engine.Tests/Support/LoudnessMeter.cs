namespace Ringfall.Engine.Tests.Support;

/// <summary>
/// A small programme-loudness meter after ITU-R BS.1770: K-weighting (a high shelf, then a high-pass), mean
/// squares over 400 ms blocks that overlap by three quarters, an absolute gate at −70 LUFS and a relative gate
/// 10 LU under the loudness of the blocks that pass the first; and the true peak, read from a 4× oversampled copy.
/// Written for the tests from the published method, independent of the game's own limiter.
/// </summary>
internal static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70.0;
    private const double RelativeGate = -10.0;
    private const int Oversampling = 4;
    private const int TapsPerPhase = 32;

    private static readonly double[][] Phases = InterpolationPhases();

    /// <summary>Integrated loudness in LUFS of interleaved samples (left and right weigh the same); −∞ for silence.</summary>
    public static double IntegratedLufs(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        double[] squares = WeightedSquares(interleaved, channels, sampleRate);
        int block = (int)(BlockSeconds * sampleRate);
        int step = (int)(StepSeconds * sampleRate);
        int frames = squares.Length;
        double[] prefix = new double[frames + 1];
        for (int i = 0; i < frames; i++)
        {
            prefix[i + 1] = prefix[i] + squares[i];
        }

        var blocks = new List<double>();
        for (int start = 0; start + block <= frames; start += step)
        {
            blocks.Add((prefix[start + block] - prefix[start]) / block);
        }

        double[] audible = [.. blocks.Where(static z => Loudness(z) > AbsoluteGate)];
        if (audible.Length == 0)
        {
            return double.NegativeInfinity;
        }

        double threshold = Loudness(audible.Average()) + RelativeGate;
        double[] gated = [.. audible.Where(z => Loudness(z) > threshold)];
        return Loudness(gated.Average());
    }

    /// <summary>The highest magnitude of the signal between and on its samples, in dB true peak.</summary>
    public static double TruePeakDbtp(ReadOnlySpan<float> interleaved, int channels)
    {
        int frames = interleaved.Length / channels;
        double peak = 0;
        for (int c = 0; c < channels; c++)
        {
            for (int f = 0; f < frames; f++)
            {
                peak = Math.Max(peak, Math.Abs(interleaved[(f * channels) + c]));
                for (int p = 1; p < Oversampling; p++)
                {
                    double[] taps = Phases[p];
                    double sum = 0;
                    for (int k = 0; k < TapsPerPhase; k++)
                    {
                        int at = f - (TapsPerPhase / 2) + 1 + k;
                        if (at >= 0 && at < frames)
                        {
                            sum += taps[k] * interleaved[(at * channels) + c];
                        }
                    }

                    peak = Math.Max(peak, Math.Abs(sum));
                }
            }
        }

        return 20 * Math.Log10(peak + 1e-12);
    }

    public static double SamplePeakDbfs(ReadOnlySpan<float> interleaved)
    {
        double peak = 0;
        foreach (float s in interleaved)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return 20 * Math.Log10(peak + 1e-12);
    }

    /// <summary>
    /// The two K-weighting stages at <paramref name="sampleRate"/> as (b0, b1, b2, a1, a2), from the analogue
    /// corner frequencies, gain and Q that give the standard's 48 kHz coefficients.
    /// </summary>
    public static (double[] Shelf, double[] HighPass) KWeighting(int sampleRate)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        double q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + (k / q) + (k * k);
        double[] shelf =
        [
            (vh + (vb * k / q) + (k * k)) / a0, 2 * ((k * k) - vh) / a0, (vh - (vb * k / q) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0, (1 - (k / q) + (k * k)) / a0,
        ];

        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        q = 0.5003270373238773;
        double d = 1 + (k / q) + (k * k);
        double[] highPass = [1, -2, 1, 2 * ((k * k) - 1) / d, (1 - (k / q) + (k * k)) / d];
        return (shelf, highPass);
    }

    private static double Loudness(double meanSquare) => -0.691 + (10 * Math.Log10(meanSquare + 1e-30));

    /// <summary>Per frame, the sum over the channels of the K-weighted sample squared.</summary>
    private static double[] WeightedSquares(ReadOnlySpan<float> interleaved, int channels, int sampleRate)
    {
        (double[] shelf, double[] highPass) = KWeighting(sampleRate);
        int frames = interleaved.Length / channels;
        var squares = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var first = new Biquad(shelf);
            var second = new Biquad(highPass);
            for (int f = 0; f < frames; f++)
            {
                double y = second.Next(first.Next(interleaved[(f * channels) + c]));
                squares[f] += y * y;
            }
        }

        return squares;
    }

    /// <summary>A windowed-sinc interpolator split into its four phases; phase 0 is the samples themselves.</summary>
    private static double[][] InterpolationPhases()
    {
        int length = Oversampling * TapsPerPhase;
        var phases = new double[Oversampling][];
        for (int p = 0; p < Oversampling; p++)
        {
            phases[p] = new double[TapsPerPhase];
            for (int k = 0; k < TapsPerPhase; k++)
            {
                // Tap k of phase p reads the sample (k − half + 1) frames from the current one, at p/4 past it.
                double x = k - (TapsPerPhase / 2) + 1 - (p / (double)Oversampling);
                double n = (x * Oversampling) + (length / 2.0);
                double window = 0.42 - (0.5 * Math.Cos(2 * Math.PI * n / length)) + (0.08 * Math.Cos(4 * Math.PI * n / length));
                phases[p][k] = (x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x)) * window;
            }
        }

        return phases;
    }

    private sealed class Biquad(double[] c)
    {
        private double x1;
        private double x2;
        private double y1;
        private double y2;

        public double Next(double x)
        {
            double y = (c[0] * x) + (c[1] * x1) + (c[2] * x2) - (c[3] * y1) - (c[4] * y2);
            (x2, x1, y2, y1) = (x1, x, y1, y);
            return y;
        }
    }
}
