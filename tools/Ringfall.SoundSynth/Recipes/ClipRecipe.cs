using Ringfall.SoundSynth.Synthesis;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>How one of the game's clips is made, and the bounds its checks hold it to.</summary>
public abstract class ClipRecipe
{
    public const int SampleRate = 44100;

    protected ClipRecipe(string fileName, double minSeconds, double maxSeconds, double peakDecibels = -1, bool isLoop = false)
    {
        FileName = fileName;
        MinSeconds = minSeconds;
        MaxSeconds = maxSeconds;
        PeakDecibels = peakDecibels;
        IsLoop = isLoop;
    }

    /// <summary>The file name under the game's Audio folder, as the sound player asks for it (plus ".wav").</summary>
    public string FileName { get; }

    public double MinSeconds { get; }

    public double MaxSeconds { get; }

    /// <summary>The peak the clip is scaled to. Effects sit just under full scale; the music lower.</summary>
    public double PeakDecibels { get; }

    /// <summary>A looping clip must join its end to its start instead of fading to silence at both ends.</summary>
    public bool IsLoop { get; }

    public abstract SampleBuffer Render();

    /// <summary>Fades the edges of a one-shot clip and scales it to <see cref="PeakDecibels"/>.</summary>
    protected SampleBuffer FinishOneShot(SampleBuffer clip, double fadeOutSeconds)
    {
        Edges.FadeIn(clip, 0.001);
        Edges.FadeOut(clip, fadeOutSeconds);
        Levels.NormalisePeak(clip, PeakDecibels);
        return clip;
    }
}
