using Raylib_cs;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Audio;

/// <summary>
/// Plays the game's sounds through raylib's audio device: each clip is loaded once, each source gets its own
/// main voice, and one-shots overlap on a pool of aliases per clip. Without an audio device the engine keeps
/// its silent output and the game runs on without sound.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private static readonly AudioCallback<float> LimitMix = Limit;

    // raylib mixes into 32-bit float stereo; the limiter runs on its audio thread, on that mix (its release is timed
    // for 44.1 kHz, a little quicker at 48 kHz),
    // before the device turns it into whole-number samples, where anything over full scale would clip.
    private static readonly MixLimiter Limiter = new(DeviceSampleRate, 2, MixLimiter.DefaultGain / CentrePanLevel);
    private readonly Dictionary<AudioClip, ClipSound> sounds = [];
    private readonly Dictionary<AudioSource, SourceVoice> voices = [];

    private RaylibAudioOutput()
    {
    }

    /// <summary>
    /// Opens the audio device; null when there is no device, and the game stays silent. Called by the host once
    /// the window is open; the host gives the output to its world.
    /// </summary>
    public static RaylibAudioOutput? TryOpen()
    {
        SoundLibraryQuiet.Apply();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error); // no device is told below in the game's own line
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device found; the game runs without sound.");
            return null;
        }

        var output = new RaylibAudioOutput();
        Raylib.AttachAudioMixedProcessor(LimitMix);
        return output;
    }

    /// <summary>Releases every sound and closes the device.</summary>
    public void Close()
    {
        Raylib.DetachAudioMixedProcessor(LimitMix);
        Dispose();
        Raylib.CloseAudioDevice();
    }

    private const int DeviceSampleRate = 44100;

    /// <summary>
    /// raylib mixes every sound and stream through a pan law, and at its default centre position each channel gets
    /// 0.5 × 0.5 × (3 − 0.5²) = 0.6875 of the volume (−3.25 dB). The engine's own mix has no pan stage, so the
    /// device's gain stage gives that back and both play the mix at the same level.
    /// </summary>
    private const float CentrePanLevel = 0.6875f;

    public void Play(AudioSource source, AudioClip clip) =>
        Voice(source).Play(clip, Sound(clip), source.EffectiveVolume, source.Loop);

    public void PlayOver(AudioSource source, AudioClip clip)
    {
        int sounding = 0;
        foreach (ClipSound sound in sounds.Values)
        {
            sounding += sound.CountPlayingFor(source);
        }

        Sound(clip).PlayShot(source, source.EffectiveVolume, OverlapGain.For(sounding));
    }

    public void Stop(AudioSource source)
    {
        if (voices.TryGetValue(source, out SourceVoice? voice))
        {
            voice.Stop();
        }

        foreach (ClipSound sound in sounds.Values)
        {
            sound.StopFor(source);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (voices.TryGetValue(source, out SourceVoice? voice) && voice.IsPlaying)
        {
            return true;
        }

        foreach (ClipSound sound in sounds.Values)
        {
            if (sound.AnyPlayingFor(source))
            {
                return true;
            }
        }

        return false;
    }

    public void SourceChanged(AudioSource source)
    {
        float volume = source.EffectiveVolume;
        if (voices.TryGetValue(source, out SourceVoice? voice))
        {
            voice.SetVolume(volume);
        }

        foreach (ClipSound sound in sounds.Values)
        {
            sound.SetVolumeFor(source, volume);
        }
    }

    public void Release(AudioSource source)
    {
        if (voices.Remove(source, out SourceVoice? voice))
        {
            voice.Dispose();
        }

        foreach (ClipSound sound in sounds.Values)
        {
            sound.Forget(source);
        }
    }

    public void Pump()
    {
        foreach (KeyValuePair<AudioSource, SourceVoice> entry in voices)
        {
            entry.Value.Feed(entry.Key.Loop);
        }
    }

    public void Dispose()
    {
        foreach (SourceVoice voice in voices.Values)
        {
            voice.Dispose();
        }

        voices.Clear();
        foreach (ClipSound sound in sounds.Values)
        {
            sound.Dispose();
        }

        sounds.Clear();
    }

    private static void Limit(Span<float> mix) => Limiter.Process(mix);

    private SourceVoice Voice(AudioSource source)
    {
        if (!voices.TryGetValue(source, out SourceVoice? voice))
        {
            voice = new SourceVoice();
            voices.Add(source, voice);
        }

        return voice;
    }

    private ClipSound Sound(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out ClipSound? sound))
        {
            sound = ClipSound.Load(clip);
            sounds.Add(clip, sound);
        }

        return sound;
    }
}
