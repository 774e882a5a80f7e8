namespace Ringfall.Engine.Audio;

/// <summary>
/// Where audio sources send their sound. Each source has one main voice (<see cref="Play"/> restarts it) and any
/// number of overlapping one-shots. Volume, mute and looping are read from the source; <see cref="SourceChanged"/>
/// says they changed.
/// </summary>
public interface IAudioOutput
{
    void Play(AudioSource source, AudioClip clip);

    void PlayOver(AudioSource source, AudioClip clip);

    /// <summary>Silences the source's main voice and its one-shots.</summary>
    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    void SourceChanged(AudioSource source);

    /// <summary>The source is gone for good; free what it held.</summary>
    void Release(AudioSource source);

    /// <summary>Once per frame from the host: feeds streams and recycles finished voices.</summary>
    void Pump();
}
