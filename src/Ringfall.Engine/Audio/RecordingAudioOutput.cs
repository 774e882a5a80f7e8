/*
 * Logs each play, one-shot and stop request before passing it to an inner SilentAudioOutput, which
 * alone answers IsPlaying from the clock. Release goes to the timing without leaving a record.
 */
namespace Ringfall.Engine.Audio;

/// <summary>Keeps every play, one-shot and stop request in order, and times them like the silent output; for tests.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly SilentAudioOutput timing;
    private readonly List<AudioPlayRecord> records = [];

    public RecordingAudioOutput(Func<double>? clock = null) => timing = new SilentAudioOutput(clock);

    /// <summary>
    /// A live view of the list: a reference taken earlier sees later requests and is emptied by
    /// Clear, which leaves the timing running.
    /// </summary>
    public IReadOnlyList<AudioPlayRecord> Records => records;

    /// <summary>The clip names of the plays and one-shots, in order.</summary>
    public IReadOnlyList<string> PlayedClipNames =>
        [.. records.Where(static r => r.Kind != AudioPlayKind.Stop).Select(static r => r.ClipName)];

    public void Clear() => records.Clear();

    public void Play(AudioSource source, AudioClip clip)
    {
        records.Add(new AudioPlayRecord(source, clip.Name, AudioPlayKind.Play, source.IsAudible));
        timing.Play(source, clip);
    }

    public void PlayOver(AudioSource source, AudioClip clip)
    {
        records.Add(new AudioPlayRecord(source, clip.Name, AudioPlayKind.OneShot, source.IsAudible));
        timing.PlayOver(source, clip);
    }

    public void Stop(AudioSource source)
    {
        // A stop request carries no clip, so the name is that of the source's current Clip, or
        // empty when it has none; a sounding one-shot may have another name.
        records.Add(new AudioPlayRecord(source, source.Clip?.Name ?? "", AudioPlayKind.Stop, source.IsAudible));
        timing.Stop(source);
    }

    public bool IsPlaying(AudioSource source) => timing.IsPlaying(source);

    public void SourceChanged(AudioSource source)
    {
    }

    public void Release(AudioSource source) => timing.Release(source);

    public void Pump()
    {
    }
}
