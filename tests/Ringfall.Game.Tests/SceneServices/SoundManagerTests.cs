/*
 * Checks the sound player through what reaches a recording audio output and which clip names reach
 * the resource loader. The constructor puts both recorders in place and loads an empty scene
 * before a test first asks for SoundManager.Instance, which sets up the static music, effect and
 * overlap channels. Tests that need a stored mute flag or other volumes therefore set them before
 * that first use. The records tell a restarted clip (Play) from an overlapping one (OneShot), and
 * the lookups show whether a muted sound was loaded at all.
 */
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

public sealed class SoundManagerTests : FreshGameState
{
    private readonly RecordingAudioOutput output = new();
    private readonly List<string> lookups = [];

    public SoundManagerTests()
    {
        World.Audio = output;
        // The loader in place is kept in a local first, since a wrapper that read the Loader
        // property when called would find itself there and recurse without end.
        Func<string, object?> shipped = ResManager.Instance.Loader;
        ResManager.Instance.Loader = name =>
        {
            lookups.Add(name);
            return shipped(name);
        };
        World.Scenes.Register("Level", static _ => { });
        World.Scenes.LoadImmediately("Level");
    }

    [Fact]
    public void A_second_hop_sound_cuts_the_first_and_coin_sounds_overlap()
    {
        SoundManager sound = SoundManager.Instance;

        sound.PlayAudio(MusicName.hit_plat);
        sound.PlayAudio(MusicName.hit_plat);
        sound.PlayAudio2(MusicName.hit_coin);
        sound.PlayAudio2(MusicName.hit_coin);

        AudioSource hop = SoundManager.EffectChannel!;
        AudioSource coins = SoundManager.OverlapChannel!;
        // Two Play records on one source mean the second hop restarts that channel, while OneShot
        // lets the coin sounds ring out over each other.
        Assert.Equal(
            [(hop, "hit plat", AudioPlayKind.Play), (hop, "hit plat", AudioPlayKind.Play),
             (coins, "hit_coin", AudioPlayKind.OneShot), (coins, "hit_coin", AudioPlayKind.OneShot)],
            output.Records.Select(r => (r.Source, r.ClipName, r.Kind)));
        Assert.Equal(["Audio/hit plat", "Audio/hit_coin"], lookups); // each clip read from the content folder once
        Assert.Empty(Logs.Lines);
    }

    [Fact]
    public void The_volume_sliders_set_the_channels_in_even_steps_of_loudness()
    {
        GameSettings.Current = new GameSettings { MusicVolume = 0.5f, EffectsVolume = 0.9f };
        // Asking for the instance creates the channels, which take their volumes from the settings
        // assigned just above.
        _ = SoundManager.Instance;

        double Db(AudioSource channel) => Math.Round(20 * Math.Log10(channel.Volume), 2);
        // The slider maps to 40 × (value − 1) decibels: 0.5 gives −20 dB, a volume of 0.1, and 0.9
        // gives −4 dB, about 0.63. A step of 0.1 is thus 4 dB anywhere on the scale.
        Assert.Equal((-20.0, -4.0, -4.0), (Db(SoundManager.MusicChannel!), Db(SoundManager.EffectChannel!), Db(SoundManager.OverlapChannel!)));

        GameSettings.Current.MusicVolume = 0f;
        SoundManager.ApplyVolumes();
        // Zero is a case of its own: the decibel rule would leave −40 dB, a volume of 0.01, but
        // the channel must be fully silent.
        Assert.Equal(0f, SoundManager.MusicChannel!.Volume);
    }

    [Fact]
    public void Every_level_plays_the_music_again_from_its_beginning_on_a_looping_channel()
    {
        SoundManager.Instance.PlayBGM(MusicName.BGM);
        World.Scenes.LoadImmediately("Level");
        SoundManager.Instance.PlayBGM(MusicName.BGM);

        AudioSource music = SoundManager.MusicChannel!;
        Assert.True(music.Loop);
        Assert.True(music.SceneObject.Alive());
        Assert.Equal("Sound", music.SceneObject.Name);
        // Both records carry the same source, so the channel outlived the scene load between them,
        // and the second Play starts the clip over.
        Assert.Equal([(music, AudioPlayKind.Play), (music, AudioPlayKind.Play)], output.Records.Select(r => (r.Source, r.Kind)));
    }

    [Fact]
    public void Muted_in_the_store_nothing_is_loaded_or_played_but_the_music_is_loaded()
    {
        Store.SetString("Mute", "true");

        SoundManager.Instance.PlayAudio(MusicName.hit_plat);
        SoundManager.Instance.PlayAudio2(MusicName.Win);
        SoundManager.Instance.PlayBGM(MusicName.BGM);

        Assert.Empty(output.Records);
        // The music clip is set even while muted, so that a later unmute has something to start.
        Assert.Equal(["Audio/music"], lookups);
        Assert.Equal("music", SoundManager.MusicChannel!.Clip?.Name);
    }

    [Fact]
    public void Muting_silences_what_plays_and_is_stored_and_unmuting_starts_music_that_never_began()
    {
        Store.SetString("Mute", "true");
        SoundManager sound = SoundManager.Instance;
        sound.PlayBGM(MusicName.BGM);
        AudioSource music = SoundManager.MusicChannel!;

        sound.SetMute(false);
        bool audibleAfterUnmute = music.IsAudible;
        string storedAfterUnmute = Store.GetString("Mute");
        sound.PlayAudio2(MusicName.hit_coin);
        sound.ToggleMute();
        sound.PlayAudio(MusicName.hit_plat);

        // PlayBGM ran while muted and left no record, so the one music record comes from
        // SetMute(false). The hop sound is absent because it was asked for after the toggle.
        Assert.Equal(
            [(music, "music", AudioPlayKind.Play, true), (SoundManager.OverlapChannel!, "hit_coin", AudioPlayKind.OneShot, true)],
            output.Records.Select(r => (r.Source, r.ClipName, r.Kind, r.Audible)));
        Assert.True(audibleAfterUnmute);
        Assert.Equal("false", storedAfterUnmute);
        Assert.Equal("true", Store.GetString("Mute"));
        Assert.True(sound.IsMuted);
        Assert.False(music.IsAudible);
        Assert.True(music.IsPlaying); // still running silently, so unmuting resumes it in place
        Assert.False(SoundManager.OverlapChannel!.IsAudible);
    }

    [Fact]
    public void A_missing_clip_logs_the_path_error_and_the_music_keeps_its_previous_clip()
    {
        SoundManager.Instance.PlayBGM(MusicName.BGM);
        // The record of the first start is dropped, so the one Play expected below must come from
        // the failed request, which starts the old clip again.
        output.Clear();

        SoundManager.Instance.PlayAudio("no such sound");
        SoundManager.Instance.PlayBGM("no such music");

        Assert.Equal([(LogLevel.Error, "路径存在错误"), (LogLevel.Error, "路径存在错误")], Logs.Lines);
        Assert.Equal([(SoundManager.MusicChannel!, "music", AudioPlayKind.Play)], output.Records.Select(r => (r.Source, r.ClipName, r.Kind)));
    }

    [Fact]
    public void The_sound_player_is_made_again_only_when_its_object_is_gone()
    {
        SoundManager first = SoundManager.Instance;
        Assert.Same(first, SoundManager.Instance);

        first.SceneObject.Destroy();
        World.RunFrame(0.02f);

        // The static reference to a destroyed player must not be handed out again; the next
        // request builds a live one.
        Assert.NotSame(first, SoundManager.Instance);
        Assert.True(SoundManager.Instance.Alive());
    }
}
