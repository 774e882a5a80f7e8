/*
 * Checks ViewportRect in two parts: Fit, which places the picture for a given window size, and the
 * mapping of points between window and viewport coordinates.
 */
using System.Numerics;
using Ringfall.Desktop.Window;

namespace Ringfall.Desktop.Tests.Window;

public sealed class ViewportRectTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly 9:16
    [InlineData(1280, 720, 437, 0, 405, 720)]  // landscape: centred between bars
    [InlineData(400, 1000, 0, 0, 400, 1000)]   // narrower than 9:16: the window's own shape
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    public void Fits_a_portrait_picture_centred_in_the_window(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // For 1280x720 the width is 720 * 9 / 16 = 405 and the left bar 437.5, cut to 437. For
        // 1000x1000, 562.5 becomes 562 first, so the bar is exactly 219.
        Assert.Equal(new ViewportRect(x, y, width, height), ViewportRect.Fit(windowWidth, windowHeight));
    }

    [Fact]
    public void Maps_window_pixels_to_viewport_pixels_and_back()
    {
        var viewport = new ViewportRect(438, 0, 405, 720);

        Assert.Equal(new Vector2(12f, 30f), viewport.WindowToViewport(new Vector2(450f, 30f)));
        Assert.Equal(new Vector2(450f, 30f), viewport.ViewportToWindow(new Vector2(12f, 30f)));
        Assert.True(viewport.Contains(new Vector2(438f, 0f)));
        Assert.False(viewport.Contains(new Vector2(437f, 10f)));
        // The right edge is exclusive: 438 + 405 = 843 is already outside.
        Assert.False(viewport.Contains(new Vector2(843f, 10f)));
    }
}
