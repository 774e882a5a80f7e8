/*
 * Layers four arpeggio notes, a five-note chord, three sparkle notes and a bass into one 1.5 s
 * clip. Start times and lengths hang on ChordAt and Seconds, so changing either moves several
 * layers together.
 */
using Ringfall.SoundSynth.Instruments;
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>
/// The level won: a quick rising C major arpeggio that lands on a ringing chord, with a sparkle of
/// high notes on top and a soft bass note underneath.
/// </summary>
public sealed class WinJingle() : ClipRecipe("Win.wav", 1.3, 1.7)
{
    private const double Seconds = 1.5;
    private const double NoteGap = 0.1;
    private const double ChordAt = 0.42;
    private static readonly int[] Arpeggio = [72, 76, 79, 84];
    private static readonly int[] Chord = [72, 76, 79, 84, 88];
    private static readonly int[] Sparkle = [91, 96, 100];

    public override SampleBuffer Render()
    {
        var clip = SampleBuffer.ForSeconds(SampleRate, Seconds);
        for (var i = 0; i < Arpeggio.Length; i++)
        {
            // Notes start 0.1 s apart but last 0.5 s, so they overlap, and the last rings on until
            // 0.8 s, under the chord.
            var note = PluckedTone.Render(SampleRate, Pitch.Hertz(Arpeggio[i]), 0.18, 0.5, PluckedTone.Warm);
            Mixer.Add(clip, note, i * NoteGap, 0.5);
        }

        foreach (var midi in Chord)
        {
            var note = PluckedTone.Render(SampleRate, Pitch.Hertz(midi), 0.45, Seconds - ChordAt, PluckedTone.Warm, 0.004);
            Mixer.Add(clip, note, ChordAt, 0.3);
        }

        for (var i = 0; i < Sparkle.Length; i++)
        {
            var note = PluckedTone.Render(SampleRate, Pitch.Hertz(Sparkle[i]), 0.12, 0.4, PluckedTone.Metal);
            // The sparkles start at 0.47, 0.53 and 0.59 s, just after the chord.
            Mixer.Add(clip, note, ChordAt + 0.05 + (i * 0.06), 0.12);
        }

        Mixer.Add(clip, Bass(), ChordAt);
        // The peak is scaled here after all the mixing, so the gains above set only the balance
        // between layers.
        return FinishOneShot(clip, 0.25);
    }

    private static SampleBuffer Bass()
    {
        var tone = new Oscillator(WaveShape.Triangle, SampleRate);
        var level = new AdsrEnvelope(0.01, 0.4, 0.5, 0.4);
        var soften = new OnePoleLowPass(SampleRate, 700);
        // The gate is 0.63 s and the release 0.4 s, so the bass ends at 1.45 s, inside the clip.
        var gate = Seconds - ChordAt - 0.45;
        return SampleBuffer.Render(SampleRate, level.Length(gate), t =>
            0.4 * soften.Process(tone.Next(Pitch.Hertz(48))) * level.At(t, gate));
    }
}
