/*
 * Checks the choice of how many straight segments approximate a circle: enough to look round at
 * the largest scale, a multiple of four, and held between a lower and an upper limit.
 */
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class RoundFacetsTests
{
    [Theory]
    [InlineData(0.022f)] // a ball's pupil
    [InlineData(0.17f)] // the ball
    [InlineData(0.5f)]
    [InlineData(1.72f)] // the tower's rings
    [InlineData(2.5f)]
    public void Outlines_stay_within_a_quarter_pixel_at_the_largest_scale_with_symmetric_segment_counts(float radius)
    {
        int segments = RoundFacets.ForCircle(radius);

        // The gap between a circle and the middle of a chord, at 200 pixels per unit. For radius
        // 0.5, 44 segments stray about 0.255 pixels and 48 about 0.214, so 48 is the smallest
        // multiple of four that passes.
        float strayPixels = radius * 200f * (1f - MathF.Cos(MathF.PI / segments));
        Assert.True(strayPixels <= 0.25f, $"{segments} segments stray {strayPixels} pixels at radius {radius}");
        Assert.Equal(0, segments % 4);
    }

    [Fact]
    public void Small_shapes_get_fewer_segments_than_large_ones_within_the_limits()
    {
        Assert.Equal(12, RoundFacets.ForCircle(0.01f));
        Assert.True(RoundFacets.ForCircle(0.042f) < RoundFacets.ForCircle(0.17f));
        Assert.True(RoundFacets.ForCircle(0.17f) < RoundFacets.ForCircle(1.72f));
        // The upper limit wins over accuracy: at radius 100, 120 segments stray nearly 7 pixels.
        Assert.Equal(120, RoundFacets.ForCircle(100f));
    }
}
