namespace Ringfall.Desktop.Tests.Audio;

/// <summary>The windowed game's real sound, recorded from a PulseAudio null sink while the bot plays: nothing at full scale.</summary>
public sealed class DeviceMixTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-device-mix-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [PulseFact]
    public void The_sound_device_never_receives_a_sample_at_full_scale()
    {
        string wav = Path.Combine(folder, "device.wav");
        DeviceRecording.Record(wav, Path.Combine(folder, "data"), "900");

        SoundLevels levels = SoundLevels.Read(wav);
        Assert.True(levels.FullScaleSamples == 0 && levels.LoudestSecondDb > -40f, levels.ToString());
    }
}

/// <summary>A test that needs a display and a PulseAudio server: skipped, with the reason, without them.</summary>
public sealed class PulseFactAttribute : FactAttribute
{
    public PulseFactAttribute() => Skip = PulseSink.SkipReason;
}
