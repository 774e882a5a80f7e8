namespace Ringfall.Engine.Rendering;

/// <summary>
/// How many straight segments a round outline is built from, by its size: enough that, at the largest scale the
/// game's pictures reach, no segment strays from the true curve by more than a quarter of a pixel, and no more.
/// A software-drawn window pays for every triangle, and a ball's eye needs far fewer than a ring.
/// </summary>
internal static class RoundFacets
{
    // The tower's top ring (1.72 units out) spans about 210 pixels in a 540-wide picture (122 pixels a unit);
    // a tall full-screen window reaches about 180.
    private const float LargestPixelsPerUnit = 200f;
    private const float LargestStrayPixels = 0.25f;
    private const int Fewest = 12;
    private const int Most = 120;

    /// <summary>Segments for a whole circle of <paramref name="radius"/>: a multiple of four, so shapes stay symmetric.</summary>
    public static int ForCircle(float radius)
    {
        // A chord spanning angle a of a circle of radius r strays r (1 - cos(a / 2)), about r a² / 8, from the arc.
        float pixels = MathF.Max(0f, radius) * LargestPixelsPerUnit;
        int segments = (int)MathF.Ceiling(MathF.PI * MathF.Sqrt(pixels / (2f * LargestStrayPixels)));
        return Math.Clamp((segments + 3) / 4 * 4, Fewest, Most);
    }
}
