using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The game's one sound player, on its own object "Sound" that outlives scene loads: a looping music channel,
/// an effect channel that plays one sound at a time (the hop) and one on which sounds overlap (coins, breaks).
/// The mute switch is read from the store once, when the player is made; <see cref="SetMute"/> (the M key, the
/// speaker button, the settings) writes it back and takes effect at once. The music keeps its place while muted,
/// so unmuting resumes it where it would be; music that never started because the game began muted starts then.
/// </summary>
public sealed class SoundManager : Component
{
    public const string STR_MUTE = "Mute";

    private bool musicMute;
    private AudioSource? btnAudioSource;
    private AudioSource? musicAudioSource;
    private AudioSource? btnAudioSource2;

    // Resource names by clip name, so a hop sound every bounce does not build its name again.
    private readonly Dictionary<string, string> resourceNames = new(StringComparer.Ordinal);
    private string resDir = "Audio/";

    /// <summary>Content folder of the clips.</summary>
    public string ResDir
    {
        get => resDir;
        set
        {
            resDir = value;
            resourceNames.Clear();
        }
    }

    /// <summary>Made on first use in its world, and again only if its object has been destroyed.</summary>
    public static SoundManager Instance
    {
        get
        {
            InstanceSlot<SoundManager> slot = InstanceSlot<SoundManager>.Running;
            if (!slot.Value.Alive())
            {
                slot.Value = Create(RunningWorld.World);
            }

            return slot.Value;
        }
    }

    internal static bool Muted => Made?.musicMute ?? false;

    internal static AudioSource? MusicChannel => Made?.musicAudioSource;

    internal static AudioSource? EffectChannel => Made?.btnAudioSource;

    internal static AudioSource? OverlapChannel => Made?.btnAudioSource2;

    /// <summary>The running world's sound player if it has been made; asking does not make one.</summary>
    private static SoundManager? Made => InstanceSlot<SoundManager>.Running.Value is { } made && made.Alive() ? made : null;

    /// <summary>Plays on the first effect channel, cutting what it was playing.</summary>
    public void PlayAudio(string name)
    {
        if (musicMute || LoadClip(name) is not { } clip)
        {
            return;
        }

        btnAudioSource!.Clip = clip;
        btnAudioSource.Play();
    }

    /// <summary>Plays on the second effect channel, over whatever is already sounding there.</summary>
    public void PlayAudio2(string name)
    {
        if (musicMute || LoadClip(name) is not { } clip)
        {
            return;
        }

        btnAudioSource2!.Clip = clip;
        btnAudioSource2.PlayOver(clip);
    }

    /// <summary>Loads the music even when muted, and plays it from its beginning unless muted.</summary>
    public void PlayBGM(string name)
    {
        if (LoadClip(name) is { } clip)
        {
            musicAudioSource!.Clip = clip;
        }

        if (!musicMute)
        {
            musicAudioSource!.Play();
        }
    }

    /// <summary>Whether sound is switched off, as stored under "Mute".</summary>
    public bool IsMuted => musicMute;

    /// <summary>Switches all sound off or on, stores the choice and applies it to what is sounding now.</summary>
    public void SetMute(bool muted)
    {
        musicMute = muted;
        PrefStore.SetBool(STR_MUTE, muted);
        musicAudioSource!.Mute = muted;
        btnAudioSource!.Mute = muted;
        btnAudioSource2!.Mute = muted;
        if (!muted && musicAudioSource.Clip is not null && !musicAudioSource.IsPlaying)
        {
            musicAudioSource.Play();
        }
    }

    public void ToggleMute() => SetMute(!musicMute);

    /// <summary>Sets the channels of the running world's sound player, if it has one, to the settings' volumes.</summary>
    public static void ApplyVolumes() => Made?.ApplyVolumesOf(GameSettings.Current);

    protected override void OnCreated() => SceneObject.KeepAcrossSceneLoads();

    private static SoundManager Create(World world)
    {
        var holder = new SceneObject(world, "Sound");
        SoundManager made = holder.Add<SoundManager>();
        AudioSource music = made.musicAudioSource = holder.Add<AudioSource>();
        made.btnAudioSource = holder.Add<AudioSource>();
        made.btnAudioSource2 = holder.Add<AudioSource>();

        music.Loop = true;
        music.PlayOnCreate = false;
        SetUpEffectChannel(made.btnAudioSource);
        SetUpEffectChannel(made.btnAudioSource2);

        made.musicMute = PrefStore.GetBool(STR_MUTE, false);
        made.ApplyVolumesOf(GameSettings.Current); // both at 1 unless the player has turned them down
        return made;
    }

    /// <summary>The settings keep the sliders' positions; what is heard follows them in even steps of loudness.</summary>
    private void ApplyVolumesOf(GameSettings settings)
    {
        musicAudioSource!.Volume = VolumeTaper.GainAt(settings.MusicVolume);
        btnAudioSource!.Volume = VolumeTaper.GainAt(settings.EffectsVolume);
        btnAudioSource2!.Volume = VolumeTaper.GainAt(settings.EffectsVolume);
    }

    private static void SetUpEffectChannel(AudioSource channel)
    {
        channel.Loop = false;
        channel.PlayOnCreate = false;
        channel.Volume = 1f;
    }

    private AudioClip? LoadClip(string name)
    {
        if (!resourceNames.TryGetValue(name, out string? resourceName))
        {
            resourceName = resDir + name;
            resourceNames.Add(name, resourceName);
        }

        if (ResManager.Instance.LoadAsset(resourceName) is AudioClip clip)
        {
            return clip;
        }

        Log.Error("路径存在错误");
        return null;
    }
}
