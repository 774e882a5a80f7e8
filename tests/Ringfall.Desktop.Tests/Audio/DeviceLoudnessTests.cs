using Ringfall.Engine.Audio;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>
/// The sound device and the headless recording share one gain stage: the music the window sends to a PulseAudio
/// null sink measures as loud as the music `--record-audio` writes at the same settings.
/// </summary>
public sealed class DeviceLoudnessTests : IDisposable
{
    private const string Frames = "600";

    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-device-loudness-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [PulseFact]
    public void The_device_and_the_recording_play_the_music_equally_loud()
    {
        string deviceWav = Path.Combine(folder, "device.wav");
        DeviceRecording.Record(deviceWav, DataFolder("device"), Frames);
        double device = Lufs(deviceWav);
        string headless = Path.Combine(folder, "headless.wav");
        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--autoplay", "--seed", "7", "--frames", Frames, "--data-dir", DataFolder("headless"), "--record-audio", headless);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        double recorded = Lufs(headless);

        Assert.True(Math.Abs(device - recorded) <= 0.5, $"device {device:0.00} LUFS, recording {recorded:0.00} LUFS");
    }

    private static double Lufs(string wav)
    {
        AudioClip clip = AudioClip.LoadWav(wav)!;
        return LoudnessMeter.IntegratedLufs(clip.Samples, clip.Channels, clip.SampleRate);
    }

    /// <summary>A data folder whose settings keep the effects silent, so both runs play the same music and nothing else.</summary>
    private string DataFolder(string name)
    {
        string data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "MusicVolume": 1, "EffectsVolume": 0 }""");
        return data;
    }
}
