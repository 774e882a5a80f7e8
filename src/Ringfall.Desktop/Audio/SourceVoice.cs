using Raylib_cs;
using Ringfall.Engine.Audio;

namespace Ringfall.Desktop.Audio;

/// <summary>
/// An audio source's main voice: an alias of its clip's sound (so it can be cut and restarted without touching
/// other sources), or a gapless stream when the source loops.
/// </summary>
internal sealed class SourceVoice : IDisposable
{
    private AudioClip? aliasClip;
    private Sound alias;
    private bool hasAlias;
    private LoopStream? stream;

    public bool IsPlaying => (hasAlias && Raylib.IsSoundPlaying(alias)) || (stream?.IsPlaying ?? false);

    public void Play(AudioClip clip, ClipSound sound, float volume, bool loop)
    {
        Stop();
        if (loop)
        {
            if (stream?.Clip != clip)
            {
                stream?.Dispose();
                stream = new LoopStream(clip);
            }

            stream.Restart(volume, loop: true);
            return;
        }

        if (!ReferenceEquals(aliasClip, clip))
        {
            ReleaseAlias();
            if (sound.Valid)
            {
                alias = Raylib.LoadSoundAlias(sound.Base);
                hasAlias = true;
                aliasClip = clip;
            }
        }

        if (hasAlias)
        {
            Raylib.SetSoundVolume(alias, volume);
            Raylib.PlaySound(alias);
        }
    }

    public void Stop()
    {
        if (hasAlias)
        {
            Raylib.StopSound(alias);
        }

        stream?.Stop();
    }

    public void SetVolume(float volume)
    {
        if (hasAlias)
        {
            Raylib.SetSoundVolume(alias, volume);
        }

        stream?.SetVolume(volume);
    }

    public void Feed(bool loop) => stream?.Feed(loop);

    /// <summary>Aliases must go before the sounds they share data with; the output disposes voices first.</summary>
    public void Dispose()
    {
        Stop();
        ReleaseAlias();
        stream?.Dispose();
        stream = null;
    }

    private void ReleaseAlias()
    {
        if (hasAlias)
        {
            Raylib.UnloadSoundAlias(alias);
            hasAlias = false;
            aliasClip = null;
        }
    }
}
