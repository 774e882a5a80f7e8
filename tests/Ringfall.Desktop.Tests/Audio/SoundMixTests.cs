namespace Ringfall.Desktop.Tests.Audio;

/// <summary>
/// Half a minute of the bot's play, its sound mixed and recorded by the engine as the device would hear it:
/// stacked coins, breaks and bounces must never reach full scale, and the whole mix must stay within 3 dB of
/// the music and the bounces on their own.
/// </summary>
public sealed class SoundMixTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-mix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("7")]
    [InlineData("20261223")]
    public void Overlapping_effects_never_clip_and_barely_raise_the_loudest_second(string seed)
    {
        SoundLevels all = Record(seed, "all", clips: null);
        SoundLevels musicAndBounces = Record(seed, "music-and-bounces", "music,hit plat");

        Assert.True(all.FullScaleSamples == 0, $"whole mix: {all}");
        Assert.True(all.LoudestSecondDb <= musicAndBounces.LoudestSecondDb + 3f, $"whole mix: {all}; music and bounces: {musicAndBounces}");
        Assert.True(musicAndBounces.LoudestSecondDb > -40f, $"the music and bounces were recorded: {musicAndBounces}");
    }

    private SoundLevels Record(string seed, string name, string? clips)
    {
        string wav = Path.Combine(folder, name + ".wav");
        List<string> args = ["--headless", "--autoplay", "--seed", seed, "--frames", "1860", "--data-dir", Path.Combine(folder, name), "--record-audio", wav];
        if (clips is not null)
        {
            args.AddRange(["--record-clips", clips]);
        }

        DesktopProgram.Outcome run = DesktopProgram.Run([.. args]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        return SoundLevels.Read(wav);
    }
}
