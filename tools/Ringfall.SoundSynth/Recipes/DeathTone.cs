using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>
/// The ball dies: a soft crunch of crackling noise on impact, then a tone that slides down two octaves
/// with a slow wobble and fades, the classic "you lost" fall.
/// </summary>
public sealed class DeathTone() : ClipRecipe("death.wav", 0.6, 0.8)
{
    private const double Seconds = 0.7;
    private const double ToneAt = 0.03;

    public override SampleBuffer Render()
    {
        var clip = SampleBuffer.ForSeconds(SampleRate, Seconds);
        Mixer.Add(clip, Crunch(), 0, 1.3);
        Mixer.Add(clip, Fall(), ToneAt);
        return FinishOneShot(clip, 0.08);
    }

    private static SampleBuffer Fall()
    {
        var saw = new Oscillator(WaveShape.Saw, SampleRate);
        var sub = new Oscillator(WaveShape.Sine, SampleRate);
        var filter = BiquadFilter.LowPass(SampleRate, 2000, 1.6);
        var level = new AdsrEnvelope(0.015, 0.25, 0.6, 0.3);
        var gate = Seconds - ToneAt - 0.3;
        return SampleBuffer.Render(SampleRate, Seconds - ToneAt, t =>
        {
            var glide = Math.Pow(0.25, t / (Seconds - ToneAt));
            var wobble = 1 + (0.02 * Math.Sin(2 * Math.PI * 7 * t));
            var pitch = 480 * glide * wobble;
            filter.SetLowPass(pitch * 3.5, 1.6);
            var tone = (0.6 * filter.Process(saw.Next(pitch))) + (0.4 * sub.Next(pitch / 2));
            return tone * level.At(t, gate);
        });
    }

    // Noise chopped into grains of random loudness and dulled, which reads as a soft crunch, not a hiss.
    private static SampleBuffer Crunch()
    {
        var noise = new NoiseSource(0xDEAD);
        var grains = new NoiseSource(0x6A41);
        var dull = BiquadFilter.LowPass(SampleRate, 1600, 0.9);
        var level = new DecayEnvelope(0.001, 0.045);
        const double grainSeconds = 0.004;
        var grain = 1.0;
        var nextGrain = 0.0;
        return SampleBuffer.Render(SampleRate, 0.25, t =>
        {
            if (t >= nextGrain)
            {
                grain = 0.2 + (0.8 * grains.NextUnit());
                nextGrain += grainSeconds;
            }

            return 1.5 * dull.Process(noise.Next() * grain) * level.At(t);
        });
    }
}
