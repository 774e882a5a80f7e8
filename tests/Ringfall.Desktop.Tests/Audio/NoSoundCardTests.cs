namespace Ringfall.Desktop.Tests.Audio;

/// <summary>A window on a machine without a sound card says so once, in the game's words, and prints nothing else.</summary>
public sealed class NoSoundCardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-nocard-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayFact]
    public void Without_a_sound_card_the_game_plays_silently_and_the_console_shows_only_its_own_line()
    {
        // A sound setup whose only device is a card that is not there, and no sound server to fall back on.
        string config = Path.Combine(folder, "asound.conf");
        File.WriteAllText(config, "pcm.!default { type hw card 9 }\nctl.!default { type hw card 9 }\n");
        var environment = new Dictionary<string, string>
        {
            ["ALSA_CONFIG_PATH"] = config,
            ["PULSE_SERVER"] = "unix:" + Path.Combine(folder, "no-server"),
        };

        DesktopProgram.Outcome run = DesktopProgram.RunWith(environment, "--frames", "5", "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        Assert.Equal(["No audio device found; the game runs without sound."], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
