/*
 * Renders the bass for the whole loop by playing one three-note pattern in each bar on that bar's
 * root, wrapping each note into a shared buffer.
 */
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>A round triangle bass on the chord roots: long, short (an octave up), long in every bar.</summary>
public static class BassPart
{
    /// <summary>
    /// Octave is in semitones, added straight to the MIDI root: 48 plays as 60 on the short note.
    /// </summary>
    private static readonly (double Beat, double Beats, int Octave)[] Pattern = [(0, 1.5, 0), (1.5, 0.5, 12), (2, 2, 0)];
    private static readonly AdsrEnvelope Shape = new(0.006, 0.25, 0.55, 0.08);

    public static SampleBuffer Render(int sampleRate)
    {
        var bus = SampleBuffer.ForSeconds(sampleRate, TuneScore.LoopSeconds);
        for (var bar = 0; bar < TuneScore.Bars; bar++)
        {
            foreach (var (beat, beats, octave) in Pattern)
            {
                var frequency = Pitch.Hertz(TuneScore.Chords[bar].Bass + octave);
                var start = (bar * TuneScore.BeatsPerBar) + beat;
                // The gate closes 0.05 s early but the release takes 0.08 s, so a note runs 0.03 s
                // into the next, and the loop's last one wraps to the start.
                Mixer.AddWrapped(bus, Note(sampleRate, frequency, TuneScore.SecondsAt(beats) - 0.05), TuneScore.SecondsAt(start));
            }
        }

        return bus;
    }

    private static SampleBuffer Note(int sampleRate, double frequency, double gate)
    {
        var tone = new Oscillator(WaveShape.Triangle, sampleRate);
        var filter = new OnePoleLowPass(sampleRate, 900);
        return SampleBuffer.Render(sampleRate, Shape.Length(gate), t => filter.Process(tone.Next(frequency)) * Shape.At(t, gate));
    }
}
