/*
 * Mixes the melody's notes into a loop-long buffer, then runs the echo over the finished mix so
 * that it repeats them all.
 */
using Ringfall.SoundSynth.Instruments;
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>The tune itself on a soft mallet pluck, with a dotted-eighth echo that fills the gaps.</summary>
public static class MelodyPart
{
    private const double RingSeconds = 0.28;

    public static SampleBuffer Render(int sampleRate)
    {
        var bus = SampleBuffer.ForSeconds(sampleRate, TuneScore.LoopSeconds);
        foreach (var note in TuneScore.Melody())
        {
            // A note sounds 0.28 s beyond its written length, so a half-beat note lasts about 0.57
            // s and overlaps the next.
            var seconds = TuneScore.SecondsAt(note.Beats) + RingSeconds;
            var tone = PluckedTone.Render(sampleRate, Pitch.Hertz(note.Midi), RingSeconds, seconds, PluckedTone.Warm, 0.003);
            Mixer.AddWrapped(bus, tone, TuneScore.SecondsAt(note.Beat));
        }

        var echo = new FeedbackEcho(sampleRate, TuneScore.SecondsAt(0.75), 0.3, 0.3, 2500);
        LoopedEffect.Apply(bus, echo.Process);
        return bus;
    }
}
