using System.Numerics;
using Ringfall.Desktop.UI;

namespace Ringfall.Desktop.Tests.UI;

/// <summary>A small window shrinks every shape: the outline must come out whole at any size and any corner radius.</summary>
public sealed class RoundedOutlineTests
{
    [Theory]
    [InlineData(100f, 40f, 12f)]
    [InlineData(100f, 40f, 500f)] // radius larger than half the shape
    [InlineData(0.74f, 30f, 8f)] // narrower than a pixel, as a bar at 64x64
    [InlineData(0.3f, 0.3f, 0.5f)]
    [InlineData(0f, 10f, 4f)]
    [InlineData(10f, 10f, float.NaN)]
    public void Every_point_lies_inside_the_shape(float width, float height, float radius)
    {
        var outline = new RoundedOutline();

        outline.Build(10f, 20f, width, height, radius);

        Assert.True(outline.Count >= 10);
        Assert.Equal(outline.Point(0), outline.Point(outline.Count - 1));
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 p = outline.Point(i);
            Assert.InRange(p.X, 10f - 1e-3f, 10f + width + 1e-3f);
            Assert.InRange(p.Y, 20f - 1e-3f, 20f + height + 1e-3f);
        }
    }
}
