using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>
/// A ring's glass part shattering: a bright crack of high-passed noise, a few ringing partials of the
/// pane itself, then a spray of small shards tinkling and thinning out.
/// </summary>
public sealed class GlassShatter() : ClipRecipe("hit glass.wav", 0.35, 0.45)
{
    private const double Seconds = 0.4;
    private const int PaneRings = 6;
    private const int Shards = 24;

    public override SampleBuffer Render()
    {
        var random = new NoiseSource(0x61A55);
        var clip = SampleBuffer.ForSeconds(SampleRate, Seconds);
        Mixer.Add(clip, Crack(random), 0, 0.7);
        Mixer.Add(clip, Thump(random), 0, 0.35);
        for (var i = 0; i < PaneRings; i++)
        {
            var frequency = random.Range(2300, 7200);
            var ring = Ping(frequency, random.Range(0.04, 0.11), random.NextUnit());
            Mixer.Add(clip, ring, random.Range(0, 0.015), random.Range(0.2, 0.35));
        }

        for (var i = 0; i < Shards; i++)
        {
            // Most shards land early and the spray thins out, the way a pane empties.
            var at = 0.02 + (0.3 * Math.Pow(random.NextUnit(), 1.7));
            var level = 0.6 * (1 - (at / 0.4)) * random.Range(0.5, 1);
            var shard = Ping(random.Range(3000, 9500), random.Range(0.02, 0.06), random.NextUnit());
            Mixer.Add(clip, shard, at, level);
            Mixer.Add(clip, Ping(random.Range(4000, 11000), 0.01, random.NextUnit()), at, level * 0.5);
        }

        return FinishOneShot(clip, 0.06);
    }

    private static SampleBuffer Crack(NoiseSource random)
    {
        var highPass = BiquadFilter.HighPass(SampleRate, 1800, 0.8);
        var level = new DecayEnvelope(0.0008, 0.022);
        return SampleBuffer.Render(SampleRate, 0.2, t => highPass.Process(random.Next()) * level.At(t));
    }

    // A little weight under the crack, so it sounds like something solid broke and not just a hiss.
    private static SampleBuffer Thump(NoiseSource random)
    {
        var band = BiquadFilter.BandPass(SampleRate, 650, 1.2);
        var level = new DecayEnvelope(0.001, 0.02);
        return SampleBuffer.Render(SampleRate, 0.1, t => 3 * band.Process(random.Next()) * level.At(t));
    }

    private static SampleBuffer Ping(double frequency, double tau, double startPhase)
    {
        var tone = new Oscillator(WaveShape.Sine, SampleRate, startPhase);
        var level = new DecayEnvelope(0.0005, tau);
        var seconds = Math.Min(level.SecondsUntilDown(60), Seconds);
        var ping = SampleBuffer.Render(SampleRate, seconds, t => tone.Next(frequency) * level.At(t));
        Edges.FadeOut(ping, seconds / 4);
        return ping;
    }
}
