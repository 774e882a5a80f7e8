using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Instruments;

/// <summary>An additive struck tone: a few decaying sine partials with a short rise.</summary>
public static class PluckedTone
{
    /// <summary>Soft and woody, like a mallet on a wooden bar: for the tune and the win jingle.</summary>
    public static readonly Partial[] Warm =
    [
        new(1, 1, 1),
        new(2, 0.45, 0.55),
        new(3, 0.18, 0.35),
        new(4, 0.08, 0.25),
    ];

    /// <summary>Brighter with one slightly inharmonic partial, so it reads as metal: for the coin.</summary>
    public static readonly Partial[] Metal =
    [
        new(1, 1, 1),
        new(2, 0.3, 0.6),
        new(3, 0.14, 0.4),
        new(4.2, 0.1, 0.3),
    ];

    public static SampleBuffer Render(
        int sampleRate, double frequency, double tau, double seconds, IReadOnlyList<Partial> partials, double attack = 0.002)
    {
        var audible = partials.Where(p => frequency * p.Ratio < sampleRate * 0.45).ToArray();
        var oscillators = audible.Select(_ => new Oscillator(WaveShape.Sine, sampleRate)).ToArray();
        var envelopes = audible.Select(p => new DecayEnvelope(attack, tau * p.DecayScale)).ToArray();
        var tone = SampleBuffer.Render(sampleRate, seconds, t =>
        {
            var sum = 0.0;
            for (var k = 0; k < audible.Length; k++)
            {
                sum += oscillators[k].Next(frequency * audible[k].Ratio) * audible[k].Amplitude * envelopes[k].At(t);
            }

            return sum;
        });
        Edges.FadeOut(tone, Math.Min(0.02, seconds / 4));
        return tone;
    }
}
