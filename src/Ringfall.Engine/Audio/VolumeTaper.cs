using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Audio;

/// <summary>
/// Turns a volume slider's position (0..1) into the gain a source plays at, so that equal steps along the slider
/// sound like equal steps in loudness: 0 is silent, and from there the slider spans −40 dB to 0 dB evenly in
/// decibels (half way is −20 dB). A slider read as a plain amplitude would put half way at only −6 dB, so its top
/// half would hardly change what one hears.
/// </summary>
public static class VolumeTaper
{
    /// <summary>The quietest the slider goes before silence, in dB under full volume.</summary>
    public const float RangeDb = 40f;

    public static float GainAt(float position)
    {
        if (!(position > 0f))
        {
            return 0f;
        }

        float db = RangeDb * (MathF.Min(position, 1f) - 1f);
        return PortableFunctions.Pow(10f, db / 20f);
    }
}
