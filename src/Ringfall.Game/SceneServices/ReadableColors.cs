using Ringfall.Engine.Maths;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// Contrast between two colors as the usual readability guidelines measure it: the ratio of their relative
/// luminances, each plus 0.05, from 1 (the same) to 21 (black on white). Things the player must see on the
/// tower keep at least <see cref="Minimum"/> against the ring color.
/// </summary>
public static class ReadableColors
{
    public const float Minimum = 3f;

    public static float ContrastRatio(Rgba a, Rgba b)
    {
        float la = Luminance(a);
        float lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>Relative luminance of an sRGB color, 0 (black) to 1 (white).</summary>
    public static float Luminance(Rgba c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    /// <summary>
    /// The designed color when it already stands out from <paramref name="background"/>; otherwise the designed
    /// color moved towards white (on a dark background) or black (on a light one) just far enough, so it keeps
    /// its hue as far as it can.
    /// </summary>
    public static Rgba Against(Rgba background, Rgba designed, float minimum = Minimum)
    {
        if (ContrastRatio(background, designed) >= minimum)
        {
            return designed;
        }

        Rgba lighter = Towards(background, designed, Rgba.White, minimum);
        Rgba darker = Towards(background, designed, Rgba.Black, minimum);
        bool lighterReaches = ContrastRatio(background, lighter) >= minimum;
        bool darkerReaches = ContrastRatio(background, darker) >= minimum;
        if (lighterReaches != darkerReaches)
        {
            return lighterReaches ? lighter : darker;
        }

        return Luminance(background) < 0.18f ? lighter : darker;
    }

    private static Rgba Towards(Rgba background, Rgba designed, Rgba end, float minimum)
    {
        for (int step = 1; step <= 40; step++)
        {
            Rgba mixed = Rgba.Lerp(designed, end, step / 40f).WithAlpha(designed.A);
            if (ContrastRatio(background, mixed) >= minimum)
            {
                return mixed;
            }
        }

        return end.WithAlpha(designed.A);
    }

    private static float Linear(float channel)
    {
        float c = Math.Clamp(channel, 0f, 1f);
        return c <= 0.04045f ? c / 12.92f : PortableFunctions.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
