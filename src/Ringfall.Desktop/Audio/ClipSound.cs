using Raylib_cs;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Audio;

/// <summary>
/// One clip loaded into raylib, with a small pool of aliases for one-shots so the same clip can overlap itself.
/// When the clip could not be turned into a sound every call does nothing: raylib crashes on an alias of an
/// invalid sound, so no alias is ever made from one.
/// </summary>
internal sealed unsafe class ClipSound : IDisposable
{
    private const int MaxShots = 8;
    private readonly Sound[] shots = new Sound[MaxShots];
    private readonly AudioSource?[] owners = new AudioSource?[MaxShots];
    private readonly float[] gains = new float[MaxShots];
    private int shotCount;
    private int nextSteal;

    private ClipSound(Sound sound, bool valid)
    {
        Base = sound;
        Valid = valid;
    }

    public Sound Base { get; }

    public bool Valid { get; }

    public static ClipSound Load(AudioClip clip)
    {
        if (clip.FrameCount == 0)
        {
            Log.Warning($"Sound '{clip.Name}' is empty; it plays as silence.");
            return new ClipSound(default, valid: false);
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }

        bool valid = Raylib.IsSoundValid(sound);
        if (!valid)
        {
            Log.Warning($"Sound '{clip.Name}' could not be given to the audio device; it plays as silence.");
        }

        return new ClipSound(sound, valid);
    }

    /// <summary>
    /// Starts the clip on a free alias (or the oldest busy one) on behalf of <paramref name="owner"/>, at the
    /// owner's volume times <paramref name="gain"/> (the overlap gain stage), which later volume changes keep.
    /// </summary>
    public void PlayShot(AudioSource owner, float volume, float gain)
    {
        if (!Valid)
        {
            return;
        }

        int slot = FreeSlot();
        owners[slot] = owner;
        gains[slot] = gain;
        Raylib.SetSoundVolume(shots[slot], volume * gain);
        Raylib.PlaySound(shots[slot]);
    }

    public int CountPlayingFor(AudioSource owner)
    {
        int count = 0;
        for (int i = 0; i < shotCount; i++)
        {
            if (ReferenceEquals(owners[i], owner) && Raylib.IsSoundPlaying(shots[i]))
            {
                count++;
            }
        }

        return count;
    }

    public bool AnyPlayingFor(AudioSource owner)
    {
        for (int i = 0; i < shotCount; i++)
        {
            if (ReferenceEquals(owners[i], owner) && Raylib.IsSoundPlaying(shots[i]))
            {
                return true;
            }
        }

        return false;
    }

    public void StopFor(AudioSource owner)
    {
        for (int i = 0; i < shotCount; i++)
        {
            if (ReferenceEquals(owners[i], owner))
            {
                Raylib.StopSound(shots[i]);
            }
        }
    }

    public void SetVolumeFor(AudioSource owner, float volume)
    {
        for (int i = 0; i < shotCount; i++)
        {
            if (ReferenceEquals(owners[i], owner))
            {
                Raylib.SetSoundVolume(shots[i], volume * gains[i]);
            }
        }
    }

    public void Forget(AudioSource owner)
    {
        StopFor(owner);
        for (int i = 0; i < shotCount; i++)
        {
            if (ReferenceEquals(owners[i], owner))
            {
                owners[i] = null;
            }
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < shotCount; i++)
        {
            Raylib.UnloadSoundAlias(shots[i]);
        }

        shotCount = 0;
        if (Valid)
        {
            Raylib.UnloadSound(Base);
        }
    }

    private int FreeSlot()
    {
        for (int i = 0; i < shotCount; i++)
        {
            if (!Raylib.IsSoundPlaying(shots[i]))
            {
                return i;
            }
        }

        if (shotCount < MaxShots)
        {
            shots[shotCount] = Raylib.LoadSoundAlias(Base);
            return shotCount++;
        }

        // Every alias is busy: cut the one started longest ago.
        int slot = nextSteal;
        nextSteal = (nextSteal + 1) % MaxShots;
        Raylib.StopSound(shots[slot]);
        return slot;
    }
}
