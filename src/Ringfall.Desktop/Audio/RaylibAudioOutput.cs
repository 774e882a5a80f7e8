namespace Ringfall.Desktop.Audio;

/// <summary>Plays the game's sounds through raylib's audio device.</summary>
public static class RaylibAudioOutput
{
    /// <summary>
    /// Opens the audio device and makes it the engine's output; false when there is no device,
    /// and the game stays silent. Called by the host once the window is open.
    /// </summary>
    public static bool TryCreate() => false; // placeholder until the sound output lands
}
