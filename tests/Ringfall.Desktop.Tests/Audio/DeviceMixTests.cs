using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>The windowed game's real sound, recorded from a PulseAudio null sink while the bot plays: nothing at full scale.</summary>
public sealed class DeviceMixTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-device-mix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [PulseFact]
    public void The_sound_device_never_receives_a_sample_at_full_scale()
    {
        using PulseSink sink = PulseSink.Create();
        string wav = Path.Combine(folder, "device.wav");
        sink.StartRecording(wav);

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), "--autoplay", "--seed", "7", "--frames", "900", "--data-dir", Path.Combine(folder, "data") })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["PULSE_SINK"] = sink.Name;
        using (Process game = Process.Start(start)!)
        {
            game.StandardOutput.ReadToEndAsync();
            game.StandardError.ReadToEndAsync();
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "the game did not finish");
            Assert.Equal(0, game.ExitCode);
        }

        sink.StopRecording();
        SoundLevels levels = SoundLevels.Read(wav);
        Assert.True(levels.FullScaleSamples == 0 && levels.LoudestSecondDb > -40f, levels.ToString());
    }
}

/// <summary>A test that needs a display and a PulseAudio server: skipped, with the reason, without them.</summary>
public sealed class PulseFactAttribute : FactAttribute
{
    public PulseFactAttribute() => Skip = PulseSink.SkipReason;
}
