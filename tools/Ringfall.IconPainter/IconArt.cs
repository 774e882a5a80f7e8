using Ringfall.Engine.Maths;

namespace Ringfall.IconPainter;

/// <summary>
/// The game's icon: the ball above a ring of the tower, seen a little from above, on the first level's sky in a
/// rounded square. Worked out per point in a unit square (x right, y down), so any size comes out sharp; each
/// pixel averages a grid of points, which smooths the edges.
/// </summary>
public sealed class IconArt(IconTheme theme)
{
    private const float Corner = 0.2f;
    private const float RingX = 0.5f;
    private const float RingY = 0.64f;
    private const float OuterWidth = 0.43f;
    private const float OuterHeight = 0.17f;
    private const float InnerWidth = 0.25f;
    private const float InnerHeight = 0.095f;
    private const float Thickness = 0.09f;
    private const float BallX = 0.5f;
    private const float BallY = 0.38f;
    private const float BallRadius = 0.17f;

    // The breakable part: the front right of the ring, in degrees round from the right (toward the viewer is 90).
    private const float GlassFrom = 15f;
    private const float GlassTo = 75f;

    /// <summary>The icon at <paramref name="size"/> pixels square, as straight (not premultiplied) RGBA bytes.</summary>
    public byte[] Paint(int size)
    {
        int grid = size <= 64 ? 8 : 4;
        var pixels = new byte[size * size * 4];
        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int sy = 0; sy < grid; sy++)
                {
                    for (int sx = 0; sx < grid; sx++)
                    {
                        float x = (column + (sx + 0.5f) / grid) / size;
                        float y = (row + (sy + 0.5f) / grid) / size;
                        Rgba color = At(x, y);
                        r += color.R * color.A;
                        g += color.G * color.A;
                        b += color.B * color.A;
                        a += color.A;
                    }
                }

                int index = (row * size + column) * 4;
                float samples = grid * grid;
                pixels[index] = Byte(a > 0 ? r / a : 0);
                pixels[index + 1] = Byte(a > 0 ? g / a : 0);
                pixels[index + 2] = Byte(a > 0 ? b / a : 0);
                pixels[index + 3] = Byte(a / samples);
            }
        }

        return pixels;
    }

    /// <summary>The colour at one point, with its coverage in alpha.</summary>
    public Rgba At(float x, float y)
    {
        if (!InRoundedSquare(x, y))
        {
            return new Rgba(0, 0, 0, 0);
        }

        Rgba sky = Mix(theme.SkyTop, theme.SkyBottom, y);
        Rgba color = Over(sky, Ring(x, y, sky, out bool onTop));
        if (onTop)
        {
            color = Over(color, BallShadow(x, y));
        }

        return Over(color, Ball(x, y));
    }

    private static bool InRoundedSquare(float x, float y)
    {
        float dx = MathF.Max(MathF.Abs(x - 0.5f) - (0.5f - Corner), 0);
        float dy = MathF.Max(MathF.Abs(y - 0.5f) - (0.5f - Corner), 0);
        return dx * dx + dy * dy <= Corner * Corner;
    }

    private Rgba Ring(float x, float y, Rgba sky, out bool onTop)
    {
        float across = (x - RingX) / OuterWidth;
        onTop = false;
        if (MathF.Abs(across) > 1)
        {
            return default;
        }

        float reach = MathF.Sqrt(1 - across * across) * OuterHeight;
        onTop = Ellipse(x, y, RingY, OuterWidth, OuterHeight) && !Ellipse(x, y, RingY, InnerWidth, InnerHeight);
        if (onTop)
        {
            float degrees = Degrees(x, y, RingY);
            return IsGlass(degrees) ? Glass(sky, theme.Ring) : Shade(theme.Ring, 1.12f - 0.25f * (y - RingY + OuterHeight) / (2 * OuterHeight));
        }

        // The outer side: below the top face's front edge, down by the ring's thickness.
        if (y > RingY && y <= RingY + reach + Thickness && !Ellipse(x, y, RingY, OuterWidth, OuterHeight))
        {
            float degrees = MathF.Acos(across) * 180f / MathF.PI;
            float light = 0.8f + 0.2f * (1 - MathF.Abs(across));
            return IsGlass(degrees) ? Glass(sky, theme.RingSide) : Shade(theme.RingSide, light);
        }

        // Through the hole: the inner side of the far half, then the sky.
        if (Ellipse(x, y, RingY, InnerWidth, InnerHeight))
        {
            float innerAcross = (x - RingX) / InnerWidth;
            float farEdge = RingY - MathF.Sqrt(MathF.Max(0, 1 - innerAcross * innerAcross)) * InnerHeight;
            if (y <= farEdge + Thickness)
            {
                return Shade(theme.RingSide, 0.7f);
            }
        }

        return default;
    }

    private static bool IsGlass(float degrees) => degrees >= GlassFrom && degrees <= GlassTo;

    // Glass lets the sky through, tinted by the ring's colour and brightened.
    private Rgba Glass(Rgba sky, Rgba ring) => Mix(Mix(sky, ring, 0.3f), theme.Glass with { A = 1 }, theme.Glass.A) with { A = 1 };

    private static float Degrees(float x, float y, float centreY)
    {
        float degrees = MathF.Atan2((y - centreY) / OuterHeight, (x - RingX) / OuterWidth) * 180f / MathF.PI;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    // Where the ball will land: the front of the ring's top.
    private static Rgba BallShadow(float x, float y) =>
        Ellipse(x, y, RingY + (OuterHeight + InnerHeight) / 2, BallRadius * 0.7f, BallRadius * 0.22f)
            ? new Rgba(0, 0, 0.1f, 0.25f)
            : default;

    private Rgba Ball(float x, float y)
    {
        float dx = (x - BallX) / BallRadius;
        float dy = (y - BallY) / BallRadius;
        float squared = dx * dx + dy * dy;
        if (squared > 1)
        {
            return default;
        }

        // A sphere lit from the upper left, with a soft highlight.
        float dz = MathF.Sqrt(1 - squared);
        const float LightX = -0.45f, LightY = -0.6f, LightZ = 0.66f;
        float diffuse = MathF.Max(0, dx * LightX + dy * LightY + dz * LightZ);
        float halfX = LightX, halfY = LightY, halfZ = LightZ + 1;
        float halfLength = MathF.Sqrt(halfX * halfX + halfY * halfY + halfZ * halfZ);
        float highlight = MathF.Pow(MathF.Max(0, (dx * halfX + dy * halfY + dz * halfZ) / halfLength), 40);
        Rgba lit = Shade(theme.Ball, 0.55f + 0.55f * diffuse);
        return Mix(lit, new Rgba(1, 1, 1), MathF.Min(1, highlight * 0.9f)) with { A = 1 };
    }

    private static bool Ellipse(float x, float y, float centreY, float width, float height)
    {
        float dx = (x - RingX) / width;
        float dy = (y - centreY) / height;
        return dx * dx + dy * dy <= 1;
    }

    private static Rgba Shade(Rgba color, float light) =>
        new(MathF.Min(1, color.R * light), MathF.Min(1, color.G * light), MathF.Min(1, color.B * light));

    private static Rgba Mix(Rgba from, Rgba to, float amount) => new(
        from.R + (to.R - from.R) * amount,
        from.G + (to.G - from.G) * amount,
        from.B + (to.B - from.B) * amount,
        from.A + (to.A - from.A) * amount);

    private static Rgba Over(Rgba under, Rgba over) =>
        over.A <= 0 ? under : Mix(under, over with { A = under.A }, over.A) with { A = MathF.Max(under.A, over.A) };

    private static byte Byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
