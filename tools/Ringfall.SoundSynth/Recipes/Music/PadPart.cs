using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>
/// The soft chord bed: each chord tone is a pair of slightly detuned saws, low-passed until only a warm
/// hum is left, swelling in slowly and overlapping the next chord as it releases.
/// </summary>
public static class PadPart
{
    private const double DetuneCents = 7;
    private static readonly AdsrEnvelope Shape = new(0.45, 1.2, 0.65, 0.8);

    public static SampleBuffer Render(int sampleRate)
    {
        var bus = SampleBuffer.ForSeconds(sampleRate, TuneScore.LoopSeconds);
        for (var bar = 0; bar < TuneScore.Bars; bar++)
        {
            foreach (var midi in TuneScore.Chords[bar].Voicing)
            {
                Mixer.AddWrapped(bus, Tone(sampleRate, Pitch.Hertz(midi), bar), bar * TuneScore.BarSeconds);
            }
        }

        return bus;
    }

    private static SampleBuffer Tone(int sampleRate, double frequency, int bar)
    {
        // Each bar's saws start at their own phases, so repeated chords do not phase identically.
        var upper = new Oscillator(WaveShape.Saw, sampleRate, 0.13 * bar);
        var lower = new Oscillator(WaveShape.Saw, sampleRate, 0.57 + (0.29 * bar));
        var up = Math.Pow(2, DetuneCents / 1200);
        var filter = BiquadFilter.LowPass(sampleRate, 950, 0.6);
        var gate = TuneScore.BarSeconds - 0.15;
        return SampleBuffer.Render(sampleRate, Shape.Length(gate), t =>
        {
            var saws = upper.Next(frequency * up) + lower.Next(frequency / up);
            return 0.5 * filter.Process(saws) * Shape.At(t, gate);
        });
    }
}
