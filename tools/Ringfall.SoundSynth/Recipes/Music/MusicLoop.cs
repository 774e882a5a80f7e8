using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>
/// The looping level tune. Every part is mixed as if the loop repeated for ever (tails that run past the
/// end come back in at the start) and the effects are run round the loop, so it joins itself seamlessly.
/// It is kept well below the effects so the hops and breaks sit on top of it.
/// </summary>
public sealed class MusicLoop() : ClipRecipe("music.wav", 16, 24, peakDecibels: -8, isLoop: true)
{
    public override SampleBuffer Render()
    {
        var loop = SampleBuffer.ForSeconds(SampleRate, TuneScore.LoopSeconds);
        Mixer.Add(loop, PadPart.Render(SampleRate), 0, 0.32);
        Mixer.Add(loop, BassPart.Render(SampleRate), 0, 0.38);
        Mixer.Add(loop, MelodyPart.Render(SampleRate), 0, 0.5);
        Mixer.Add(loop, DrumPart.Render(SampleRate), 0, 0.5);

        var dcBlock = new OnePoleHighPass(SampleRate, 20);
        LoopedEffect.Apply(loop, dcBlock.Process);
        Levels.NormalisePeak(loop, PeakDecibels);
        return loop;
    }
}
