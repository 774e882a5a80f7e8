/*
 * Renders the drums for the whole loop by stepping through its beats and mixing one main hit and
 * two shakers for each. One seeded noise source is passed through the taps, the shakers and their
 * random levels. The order of those calls therefore decides which noise each hit gets, and adding
 * or moving one changes the hits after it.
 */
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>
/// Light percussion: a soft kick on beats one and three, a muted tap on two and four, and a shaker on
/// every eighth, leaning on the off-beats.
/// </summary>
public static class DrumPart
{
    public static SampleBuffer Render(int sampleRate)
    {
        var bus = SampleBuffer.ForSeconds(sampleRate, TuneScore.LoopSeconds);
        var noise = new NoiseSource(0xD2);
        var beats = TuneScore.Bars * TuneScore.BeatsPerBar;
        for (var beat = 0; beat < beats; beat++)
        {
            var at = TuneScore.SecondsAt(beat);
            // Beats count from zero and a bar has four, so even numbers are beats one and three.
            var hit = beat % 2 == 0 ? Kick(sampleRate) : Tap(sampleRate, noise);
            Mixer.AddWrapped(bus, hit, at, beat % 2 == 0 ? 1 : 0.5);
            Mixer.AddWrapped(bus, Shaker(sampleRate, noise), at, 0.05 * noise.Range(0.8, 1));
            // The off-beat shaker gets 0.072 to 0.09 against 0.04 to 0.05 on the beat.
            Mixer.AddWrapped(bus, Shaker(sampleRate, noise), TuneScore.SecondsAt(beat + 0.5), 0.09 * noise.Range(0.8, 1));
        }

        return bus;
    }

    private static SampleBuffer Kick(int sampleRate)
    {
        var tone = new Oscillator(WaveShape.Sine, sampleRate);
        var level = new DecayEnvelope(0.002, 0.09);
        // The pitch starts at 128 Hz and falls towards 48, passing about 77 Hz after 0.03 s.
        var kick = SampleBuffer.Render(sampleRate, 0.35, t => tone.Next(48 + (80 * Math.Exp(-t / 0.03))) * level.At(t));
        Edges.FadeOut(kick, 0.05);
        return kick;
    }

    private static SampleBuffer Tap(int sampleRate, NoiseSource noise)
    {
        // A new filter for each tap keeps the ringing of the last one out of it.
        var band = BiquadFilter.BandPass(sampleRate, 1700, 1.1);
        var body = new Oscillator(WaveShape.Sine, sampleRate);
        var snap = new DecayEnvelope(0.001, 0.04);
        var thump = new DecayEnvelope(0.001, 0.025);
        var tap = SampleBuffer.Render(sampleRate, 0.25, t =>
            (1.6 * band.Process(noise.Next()) * snap.At(t)) + (0.5 * body.Next(190) * thump.At(t)));
        Edges.FadeOut(tap, 0.05);
        return tap;
    }

    private static SampleBuffer Shaker(int sampleRate, NoiseSource noise)
    {
        var highPass = BiquadFilter.HighPass(sampleRate, 6500, 0.7);
        var level = new DecayEnvelope(0.003, 0.018);
        var shake = SampleBuffer.Render(sampleRate, 0.1, t => highPass.Process(noise.Next()) * level.At(t));
        Edges.FadeOut(shake, 0.03);
        return shake;
    }
}
