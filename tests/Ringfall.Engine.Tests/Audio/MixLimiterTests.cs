/*
 * Passes interleaved stereo buffers through MixLimiter, which rewrites them in place, and checks
 * the peaks, delay and gain that come out. Buffers given to one limiter in turn are treated as one
 * continuous signal. OverlapGain, the level of a sound started while others play on its source, is
 * checked here too.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Audio;

public sealed class MixLimiterTests
{
    private const int Rate = 44100;

    [Fact]
    public void Three_stacked_full_level_sounds_stay_under_the_ceiling_and_the_level_recovers_after()
    {
        var limiter = new MixLimiter(Rate, 2, gain: 1f);
        // Three tones in phase peak at 0.89 * 3 = 2.67. The result must stay under the ceiling but
        // also reach 0.85, so turning the mix down too far fails as well.
        float[] burst = Tone(0.5f, amplitude: 0.89f * 3f);
        float[] after = Tone(1f, amplitude: 0.3f);

        limiter.Process(burst);
        limiter.Process(after);

        Assert.InRange(burst.Max(MathF.Abs), 0.85f, MixLimiter.DefaultCeiling);
        // Only the second half is measured, because the first half still holds the delayed end of
        // the burst and the recovery.
        Assert.Equal(0.3f, after.Skip(after.Length / 2).Max(MathF.Abs), 0.005f); // let go well within a second
    }

    [Fact]
    public void A_mix_under_the_ceiling_passes_unchanged_a_few_frames_late_and_the_gain_stage_comes_first()
    {
        var limiter = new MixLimiter(Rate, 2, gain: 1f);
        float[] quiet = Tone(0.2f, amplitude: 0.6f);
        // Silence for the delay, two samples a frame, then the input without the tail that has not
        // come out yet. It is built before Process, which overwrites the input.
        float[] expected = [.. new float[MixLimiter.LatencyFrames * 2], .. quiet.SkipLast(MixLimiter.LatencyFrames * 2)];
        limiter.Process(quiet);
        Assert.Equal(expected, quiet);

        var halved = new MixLimiter(Rate, 2, gain: 0.5f);
        // Halving 1.6 first gives 0.8, which needs no limiting. Limiting first and halving after
        // would leave only about half the ceiling.
        float[] loud = Tone(0.2f, amplitude: 1.6f);
        halved.Process(loud);
        Assert.Equal(0.8f, loud.Max(MathF.Abs), 0.001f);
    }

    [Theory]
    [InlineData(-1.5)] // samples under the ceiling, the wave between them over it
    [InlineData(2.0)]
    public void Peaks_between_the_samples_are_held_under_the_ceiling_too(double sampleDb)
    {
        // A wave at a quarter of the rate, sampled 45° from its crests: its true peak is 3 dB over its samples.
        float amplitude = (float)Math.Pow(10, sampleDb / 20);
        var samples = new float[Rate * 2];
        for (int f = 0; f < Rate; f++)
        {
            // Fades in and out over 441 frames, a hundredth of a second, so that abrupt ends do
            // not add peaks of their own.
            double fade = Math.Min(1.0, Math.Min(f, Rate - 1 - f) / (Rate / 100.0));
            float v = (float)(amplitude * fade * Math.Sin((Math.PI / 2 * (f % 4)) + (Math.PI / 4)));
            samples[2 * f] = v;
            samples[(2 * f) + 1] = v;
        }

        new MixLimiter(Rate, 2, gain: 1f).Process(samples);

        Assert.InRange(LoudnessMeter.TruePeakDbtp(samples, 2), -1.5, -1.0);
    }

    /// <summary>
    /// The expected gains fit 1 / sqrt(1 + 4n): n = 1 gives 1 / sqrt(5) = 0.447 and n = 3 gives 1 /
    /// sqrt(13) = 0.277.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.447f)]
    [InlineData(3, 0.277f)]
    public void Each_sound_already_playing_on_a_source_turns_the_next_one_down(int sounding, float gain)
    {
        Assert.Equal(gain, OverlapGain.For(sounding), 0.001f);
    }

    private static float[] Tone(float seconds, float amplitude)
    {
        var samples = new float[(int)(seconds * Rate) * 2];
        for (int f = 0; f < samples.Length / 2; f++)
        {
            float v = amplitude * MathF.Sin(f * 2f * MathF.PI * 440f / Rate);
            samples[2 * f] = v;
            samples[(2 * f) + 1] = v;
        }

        return samples;
    }
}
