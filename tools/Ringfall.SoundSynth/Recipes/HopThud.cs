using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>
/// The hop on a solid ring: a round, low "dup" that drops quickly in pitch, with a faint soft tap on
/// contact. It plays twice a second for the whole game, so nothing in it is bright or long.
/// </summary>
public sealed class HopThud() : ClipRecipe("hit plat.wav", 0.08, 0.12)
{
    private const double Seconds = 0.1;

    public override SampleBuffer Render()
    {
        var body = new Oscillator(WaveShape.Sine, SampleRate);
        var overtone = new Oscillator(WaveShape.Sine, SampleRate);
        var bodyLevel = new DecayEnvelope(0.003, 0.03);
        var overtoneLevel = new DecayEnvelope(0.002, 0.012);
        var noise = new NoiseSource(0x4F50);
        var tapFilter = BiquadFilter.LowPass(SampleRate, 1400, 0.7);
        var tapLevel = new DecayEnvelope(0.0005, 0.004);
        var soften = new OnePoleLowPass(SampleRate, 2500);

        var clip = SampleBuffer.Render(SampleRate, Seconds, t =>
        {
            var pitch = 105 + (150 * Math.Exp(-t / 0.016));
            var tone = (body.Next(pitch) * bodyLevel.At(t)) + (0.3 * overtone.Next(2 * pitch) * overtoneLevel.At(t));
            var tap = 0.5 * tapFilter.Process(noise.Next()) * tapLevel.At(t);
            return soften.Process(tone + tap);
        });
        return FinishOneShot(clip, 0.03);
    }
}
