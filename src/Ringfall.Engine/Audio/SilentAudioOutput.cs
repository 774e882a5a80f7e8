using System.Diagnostics;

namespace Ringfall.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time, so <see cref="AudioSource.IsPlaying"/> reads as it would with sound: a clip plays
/// for its length, a looping main voice until stopped. Used when there is no audio device and in tests.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly Func<double> now;
    private readonly Dictionary<AudioSource, Voices> voices = [];

    /// <param name="clock">Seconds from any origin; real time when null.</param>
    public SilentAudioOutput(Func<double>? clock = null) => now = clock ?? RealClock();

    public void Play(AudioSource source, AudioClip clip)
    {
        Voices v = voices.GetValueOrDefault(source);
        voices[source] = v with { MainClip = clip, MainStart = now() };
    }

    public void PlayOver(AudioSource source, AudioClip clip)
    {
        Voices v = voices.GetValueOrDefault(source);
        voices[source] = v with { ShotsEnd = Math.Max(v.ShotsEnd, now() + clip.Length) };
    }

    public void Stop(AudioSource source) => voices.Remove(source);

    public bool IsPlaying(AudioSource source)
    {
        if (!voices.TryGetValue(source, out Voices v))
        {
            return false;
        }

        double t = now();
        bool main = v.MainClip is not null && (source.Loop || t < v.MainStart + v.MainClip.Length);
        return main || t < v.ShotsEnd;
    }

    public void SourceChanged(AudioSource source)
    {
    }

    public void Release(AudioSource source) => voices.Remove(source);

    public void Pump()
    {
    }

    private static Func<double> RealClock()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }

    private readonly record struct Voices(AudioClip? MainClip, double MainStart, double ShotsEnd);
}
