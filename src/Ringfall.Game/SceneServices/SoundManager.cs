using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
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

    private static SoundManager? instance;
    private static bool musicMute;
    private static AudioSource? btnAudioSource;
    private static AudioSource? musicAudioSource;
    private static AudioSource? btnAudioSource2;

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

    /// <summary>Made on first use, and again only if its object has been destroyed.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (!instance.Alive())
            {
                Create();
            }

            return instance;
        }
    }

    internal static bool Muted => musicMute;

    internal static AudioSource? MusicChannel => musicAudioSource;

    internal static AudioSource? EffectChannel => btnAudioSource;

    internal static AudioSource? OverlapChannel => btnAudioSource2;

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

    /// <summary>Sets the channels to the music and effects volumes of the settings.</summary>
    public static void ApplyVolumes()
    {
        if (musicAudioSource is null || btnAudioSource is null || btnAudioSource2 is null)
        {
            return;
        }

        GameSettings settings = GameSettings.Current;
        musicAudioSource.Volume = settings.MusicVolume;
        btnAudioSource.Volume = settings.EffectsVolume;
        btnAudioSource2.Volume = settings.EffectsVolume;
    }

    protected override void OnCreated() => SceneObject.KeepAcrossSceneLoads();

    [MemberNotNull(nameof(instance))]
    private static void Create()
    {
        var holder = new SceneObject(GameWorld.Current, "Sound");
        instance = holder.Add<SoundManager>();
        musicAudioSource = holder.Add<AudioSource>();
        btnAudioSource = holder.Add<AudioSource>();
        btnAudioSource2 = holder.Add<AudioSource>();

        musicAudioSource.Loop = true;
        musicAudioSource.PlayOnCreate = false;
        SetUpEffectChannel(btnAudioSource);
        SetUpEffectChannel(btnAudioSource2);

        musicMute = PrefStore.GetBool(STR_MUTE, false);
        ApplyVolumes(); // both at 1 unless the player has turned them down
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

    internal static void ResetForTests()
    {
        instance = null;
        musicAudioSource = btnAudioSource = btnAudioSource2 = null;
        musicMute = false;
    }
}
