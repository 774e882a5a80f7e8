/*
 * Read loads a WAV file through the engine's AudioClip and reduces its samples to three figures,
 * which ToString words for the tests' failure messages.
 */
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>Measures a recorded 16-bit WAV: samples at full scale, and the loudness of its loudest second.</summary>
internal sealed class SoundLevels
{
    private SoundLevels(int fullScale, float loudestSecondDb, float peak)
    {
        FullScaleSamples = fullScale;
        LoudestSecondDb = loudestSecondDb;
        Peak = peak;
    }

    public int FullScaleSamples { get; }

    /// <summary>RMS of the loudest whole second, in dB below full scale.</summary>
    public float LoudestSecondDb { get; }

    public float Peak { get; }

    public static SoundLevels Read(string path)
    {
        AudioClip clip = AudioClip.LoadWav(path) ?? throw new InvalidOperationException($"{path} is not a readable WAV file");
        float[] s = clip.Samples;
        // As fractions of 32768, both 32767 and -32768 count as full scale; 32766 does not.
        int fullScale = s.Count(static x => MathF.Abs(x) >= 32767f / 32768f);
        int second = clip.SampleRate * clip.Channels;
        double loudest = 0;
        // Seconds are laid end to end and a shorter tail is dropped, so a clip under one second
        // leaves loudest at 0.
        for (int start = 0; start + second <= s.Length; start += second)
        {
            double sum = 0;
            for (int i = start; i < start + second; i++)
            {
                sum += s[i] * (double)s[i];
            }

            loudest = Math.Max(loudest, Math.Sqrt(sum / second));
        }

        // The 1e-12 keeps the logarithm finite: silence reads as -240 dB, and an RMS of 0.01 as
        // -40 dB.
        return new SoundLevels(fullScale, (float)(20 * Math.Log10(loudest + 1e-12)), s.Length == 0 ? 0f : s.Max(static x => MathF.Abs(x)));
    }

    public override string ToString() => $"{FullScaleSamples} samples at full scale, peak {Peak:0.000}, loudest second {LoudestSecondDb:0.00} dB";
}
