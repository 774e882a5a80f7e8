namespace Ringfall.Engine.Audio;

/// <summary>
/// The gain stage for sounds that overlap on one source (coins, breaks): a one-shot that starts while others of
/// the same source are still sounding comes in quieter, so a burst of coins adds up to about the loudness of a
/// few rather than the sum of all. The first sound of a burst keeps its full level.
/// </summary>
public static class OverlapGain
{
    /// <param name="alreadySounding">One-shots of the same source still playing when this one starts.</param>
    public static float For(int alreadySounding) => 1f / MathF.Sqrt(1f + (Math.Max(0, alreadySounding) * Spread));

    /// <summary>How strongly each sound already playing turns the next one down.</summary>
    private const float Spread = 4f;
}
