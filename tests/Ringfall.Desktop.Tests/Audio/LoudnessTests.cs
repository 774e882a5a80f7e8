/*
 * Plays the game headless for 3600 frames per seed, loads the WAV it wrote and measures that
 * recording with the engine tests' loudness meter. Each seed gets a new test instance, and so a
 * folder of its own.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>A minute of the bot's play, mixed headless as the device would play it: measured as a loudness meter would.</summary>
public sealed class LoudnessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-loudness-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("7")]
    [InlineData("20261223")]
    public void A_minute_of_play_sits_at_minus_18_LUFS_with_true_peaks_under_minus_1_dBTP(string seed)
    {
        string wav = Path.Combine(folder, "mix.wav");
        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--autoplay", "--seed", seed, "--frames", "3600", "--data-dir", Path.Combine(folder, "data"), "--record-audio", wav);
        // Checked before the WAV is loaded, so a failed run reports its own error output.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        AudioClip mix = AudioClip.LoadWav(wav)!;
        double lufs = LoudnessMeter.IntegratedLufs(mix.Samples, mix.Channels, mix.SampleRate);
        double truePeak = LoudnessMeter.TruePeakDbtp(mix.Samples, mix.Channels);
        double samplePeak = LoudnessMeter.SamplePeakDbfs(mix.Samples);
        string reading = $"{lufs:0.00} LUFS, true peak {truePeak:0.00} dBTP, sample peak {samplePeak:0.00} dBFS, {mix.Length:0.0} s";

        // Loudness may lie from -19 to -17 LUFS: -17.4 is 0.6 off and passes, -16.5 is 1.5 off and
        // fails. The sample peak only informs the failure message.
        Assert.True(Math.Abs(lufs + 18) <= 1 && truePeak <= -1, reading);
    }
}
