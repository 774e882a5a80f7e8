namespace Ringfall.Engine.Tests.Support;

/// <summary>The tests' loudness meter against the figures the loudness standard publishes for its own signals.</summary>
public sealed class LoudnessMeterTests
{
    [Fact]
    public void At_48_kHz_the_weighting_filters_are_the_published_ones()
    {
        (double[] shelf, double[] highPass) = LoudnessMeter.KWeighting(48000);

        double[] publishedShelf = [1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585];
        double[] publishedHighPass = [1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621];
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(publishedShelf[i], shelf[i], 1e-8);
            Assert.Equal(publishedHighPass[i], highPass[i], 1e-8);
        }
    }

    [Theory]
    [InlineData(48000)]
    [InlineData(44100)]
    public void A_1_kHz_tone_at_minus_23_dBFS_in_both_channels_reads_minus_23_LUFS(int rate)
    {
        float[] tone = Tone(rate, seconds: 20, (0, 20, -23));

        Assert.Equal(-23.0, LoudnessMeter.IntegratedLufs(tone, 2, rate), 0.1);
    }

    [Fact]
    public void Silence_and_quiet_passages_under_the_gates_do_not_pull_the_reading_down()
    {
        const int rate = 48000;
        // Ten seconds at −36, twenty at −23, ten at −36: the relative gate leaves the middle alone.
        float[] quietAround = Tone(rate, seconds: 40, (0, 10, -36), (10, 30, -23), (30, 40, -36));
        float[] silenceAfter = Tone(rate, seconds: 40, (0, 20, -23));

        Assert.Equal(-23.0, LoudnessMeter.IntegratedLufs(quietAround, 2, rate), 0.1);
        Assert.Equal(-23.0, LoudnessMeter.IntegratedLufs(silenceAfter, 2, rate), 0.1);
    }

    [Fact]
    public void A_tone_at_a_quarter_of_the_rate_sampled_between_its_crests_shows_its_true_peak()
    {
        // Every sample falls 45° from a crest, so the samples reach 0.707 of the wave's 0.5: 3 dB under its peak.
        const int rate = 48000;
        var samples = new float[rate * 2];
        for (int f = 0; f < rate; f++)
        {
            // Faded in and out over a tenth of a second: a wave cut off abruptly rings past its crests at the ends.
            double fade = Math.Min(1.0, Math.Min(f, rate - 1 - f) / (rate / 10.0));
            float v = (float)(0.5 * fade * Math.Sin((Math.PI / 2 * (f % 4)) + (Math.PI / 4)));
            samples[2 * f] = v;
            samples[(2 * f) + 1] = v;
        }

        Assert.Equal(-9.03, LoudnessMeter.SamplePeakDbfs(samples), 0.05);
        Assert.Equal(-6.02, LoudnessMeter.TruePeakDbtp(samples, 2), 0.02);
    }

    /// <summary>Stereo 1 kHz, in passages of (from s, to s, level in dBFS), silent elsewhere.</summary>
    private static float[] Tone(int rate, int seconds, params (int From, int To, double Db)[] passages)
    {
        var samples = new float[rate * seconds * 2];
        foreach ((int from, int to, double db) in passages)
        {
            float amplitude = (float)Math.Pow(10, db / 20);
            for (int f = from * rate; f < to * rate; f++)
            {
                float v = amplitude * MathF.Sin(2f * MathF.PI * 1000f * f / rate);
                samples[2 * f] = v;
                samples[(2 * f) + 1] = v;
            }
        }

        return samples;
    }
}
