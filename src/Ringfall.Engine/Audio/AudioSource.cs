using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Audio;

/// <summary>
/// Plays clips through its world's <see cref="World.Audio"/>. <see cref="Play"/> restarts <see cref="Clip"/> on the
/// source's main voice, cutting what it was playing; <see cref="PlayOver"/> adds a voice that overlaps.
/// A muted source still plays, silently, so unmuting mid-clip is heard. A source on an inactive object neither
/// starts nor keeps playing. <see cref="PlayOnCreate"/> plays the clip when the component starts.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private bool mute;
    private bool loop;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Changed();
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Changed();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Changed();
        }
    }

    public bool PlayOnCreate { get; set; }

    public bool IsPlaying => IsLive && World.Audio.IsPlaying(this);

    /// <summary>The loudness the output should use: the volume, or 0 while muted.</summary>
    public float EffectiveVolume => mute ? 0f : volume;

    public bool IsAudible => EffectiveVolume > 0f;

    public void Play()
    {
        if (Clip is not null && IsLive)
        {
            World.Audio.Play(this, Clip);
        }
    }

    public void PlayOver(AudioClip clip)
    {
        if (IsLive)
        {
            World.Audio.PlayOver(this, clip);
        }
    }

    public void Stop() => World.Audio.Stop(this);

    protected internal override void OnStart()
    {
        if (PlayOnCreate)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        if (World.Audio.IsPlaying(this))
        {
            World.Audio.Stop(this);
        }
    }

    protected internal override void OnDestroyed() => World.Audio.Release(this);

    private void Changed()
    {
        if (SceneObject.Exists)
        {
            World.Audio.SourceChanged(this);
        }
    }
}
