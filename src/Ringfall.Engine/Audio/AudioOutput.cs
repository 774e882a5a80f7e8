namespace Ringfall.Engine.Audio;

/// <summary>The output every audio source uses; silent until the host installs a real one.</summary>
public static class AudioOutput
{
    private static IAudioOutput current = new SilentAudioOutput();

    public static IAudioOutput Current
    {
        get => current;
        set => current = value ?? new SilentAudioOutput();
    }
}
