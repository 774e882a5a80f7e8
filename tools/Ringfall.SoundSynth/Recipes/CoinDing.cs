using Ringfall.SoundSynth.Instruments;
using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>A coin picked up: a short high bell tone and a fourth above it ringing out.</summary>
public sealed class CoinDing() : ClipRecipe("hit_coin.wav", 0.2, 0.3)
{
    private const double Seconds = 0.25;
    private const double SecondToneAt = 0.07;

    public override SampleBuffer Render()
    {
        var clip = SampleBuffer.ForSeconds(SampleRate, Seconds);
        var first = PluckedTone.Render(SampleRate, Pitch.Hertz(83), 0.05, SecondToneAt + 0.01, PluckedTone.Metal);
        var second = PluckedTone.Render(SampleRate, Pitch.Hertz(88), 0.065, Seconds - SecondToneAt, PluckedTone.Metal);
        Mixer.Add(clip, first, 0, 0.8);
        Mixer.Add(clip, second, SecondToneAt);
        return FinishOneShot(clip, 0.05);
    }
}
