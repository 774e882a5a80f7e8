/*
 * Drives AudioSource through a World whose audio output only records what it is asked to play.
 * Time for that output is the now field, which each test moves by hand, so whether a sound has
 * ended is decided without waiting. Tests then read IsPlaying for the current state and the
 * output's records for the history of plays and stops.
 */
using Ringfall.Engine.Audio;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly World world = new(new ManualClock());
    private readonly RecordingAudioOutput output;
    /// <summary>
    /// Seconds on the output's clock. It is separate from the World's ManualClock, and moving it
    /// runs no frame.
    /// </summary>
    private double now;

    public AudioSourceTests()
    {
        // The lambda reads the field at each call, so later changes to now reach the output.
        output = new RecordingAudioOutput(() => now);
        world.Audio = output;
    }

    [Fact]
    public void Play_restarts_the_main_voice_and_one_shots_overlap_it()
    {
        AudioSource source = NewSource();
        source.Clip = Clip("hit plat", 0.5f);

        source.Play();
        now = 0.4;
        source.Play(); // cuts the first: the source now plays until 0.9
        now = 0.8;
        Assert.True(source.IsPlaying);
        // Starts at 0.8 with a length of 1 s, so it outlives the main voice, which ends at 0.9.
        source.PlayOver(Clip("hit_coin", 1f));
        now = 1.5;
        Assert.True(source.IsPlaying); // the one-shot runs to 1.8
        now = 1.9;
        Assert.False(source.IsPlaying);

        Assert.Equal(
            [(source, "hit plat", AudioPlayKind.Play), (source, "hit plat", AudioPlayKind.Play), (source, "hit_coin", AudioPlayKind.OneShot)],
            output.Records.Select(r => (r.Source, r.ClipName, r.Kind)));
    }

    [Fact]
    public void A_looping_source_plays_until_stopped()
    {
        AudioSource music = NewSource();
        music.Clip = Clip("music", 2f);
        music.Loop = true;
        music.Play();
        now = 100;
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.Equal(AudioPlayKind.Stop, output.Records[^1].Kind);
        Assert.Equal("music", output.Records[^1].ClipName);
    }

    [Fact]
    public void Muted_sources_still_play_silently_and_inactive_ones_do_not_play()
    {
        AudioSource source = NewSource();
        source.Clip = Clip("death", 1f);
        source.Mute = true;
        source.Play();
        Assert.False(output.Records[^1].Audible);
        Assert.True(source.IsPlaying);

        source.SceneObject.Switch(false); // going inactive silences it
        Assert.False(source.IsPlaying);
        source.Play();
        source.PlayOver(Clip("Win", 1f));
        // Switching off added the Stop; the Play and PlayOver made while inactive left no record.
        Assert.Equal([AudioPlayKind.Play, AudioPlayKind.Stop], output.Records.Select(r => r.Kind));

        AudioSource empty = NewSource();
        empty.Play(); // no clip: nothing to play
        Assert.Equal(2, output.Records.Count);
    }

    [Fact]
    public void Play_on_create_plays_when_the_source_starts()
    {
        // Building inside world.Build lets Clip and PlayOnCreate be set before the source starts.
        // Nothing is recorded until the first RunFrame.
        AudioSource source = world.Build(() =>
        {
            AudioSource s = NewSource();
            s.Clip = Clip("music", 1f);
            s.PlayOnCreate = true;
            return s;
        });
        Assert.Empty(output.Records);
        world.RunFrame(0.016f);
        Assert.Equal(["music"], output.PlayedClipNames);
        Assert.True(source.IsPlaying);
    }

    private AudioSource NewSource() => new SceneObject(world, "Sound").Add<AudioSource>();

    /// <summary>
    /// One channel at 100 samples a second makes the length easy to read: 0.5 s gives 50 samples.
    /// The samples are silent, as only timing and names matter here.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 1, 100);
}
