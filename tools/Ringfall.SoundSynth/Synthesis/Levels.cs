/*
 * Measures run over plain sample spans and leave them unchanged, while NormalisePeak rewrites its
 * buffer in place from the level Peak finds.
 */
namespace Ringfall.SoundSynth.Synthesis;

/// <summary>Peak and RMS measures, and scaling to a target peak in dBFS (0 dBFS is full scale).</summary>
public static class Levels
{
    public static double Peak(ReadOnlySpan<double> samples)
    {
        var peak = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<double> samples)
    {
        // Without this an empty span would divide 0 by 0 and return NaN.
        if (samples.IsEmpty)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return Math.Sqrt(sum / samples.Length);
    }

    public static double Mean(ReadOnlySpan<double> samples)
    {
        if (samples.IsEmpty)
        {
            return 0;
        }

        var sum = 0.0;
        foreach (var sample in samples)
        {
            sum += sample;
        }

        return sum / samples.Length;
    }

    /// <summary>
    /// The floor keeps silence finite: an amplitude of 0 reads as -240 dB instead of negative
    /// infinity.
    /// </summary>
    public static double ToDecibels(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    public static void NormalisePeak(SampleBuffer buffer, double peakDecibels)
    {
        var peak = Peak(buffer.Samples);
        // A silent or empty buffer has no gain that reaches the target, and dividing by zero would
        // turn its samples into NaN.
        if (peak <= 0)
        {
            return;
        }

        // With a peak of 0.5 and a target of -20 dB, the gain is 0.1 / 0.5 = 0.2.
        var gain = FromDecibels(peakDecibels) / peak;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] *= gain;
        }
    }
}
