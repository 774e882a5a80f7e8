namespace Ringfall.Engine.Shake;

/// <summary>
/// One-dimensional gradient noise: a smooth wobble in [-1, 1] that passes through 0 at whole numbers, with a random
/// slope there. Each channel is its own independent wobble. Pure arithmetic, so a shake allocates nothing.
/// </summary>
public static class SmoothNoise
{
    public static float Sample(float x, int channel)
    {
        float cell = MathF.Floor(x);
        float f = x - cell;
        int i = (int)cell;
        float u = f * f * f * ((f * ((f * 6f) - 15f)) + 10f); // smoother step: no kink where cells meet
        float left = Gradient(i, channel) * f;
        float right = Gradient(i + 1, channel) * (f - 1f);
        return Math.Clamp(2f * (left + (u * (right - left))), -1f, 1f);
    }

    /// <summary>A slope in [-1, 1] hashed from the lattice point and the channel.</summary>
    private static float Gradient(int point, int channel)
    {
        uint h = unchecked(((uint)point * 0x9E3779B1u) ^ ((uint)channel * 0x85EBCA77u));
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return ((h & 0xFFFFu) / 32767.5f) - 1f;
    }
}
