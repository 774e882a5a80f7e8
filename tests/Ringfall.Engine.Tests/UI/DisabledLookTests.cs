/*
 * Checks that DisabledLook.Of gives a grey of equal luminance and leaves alpha alone, measuring
 * both colors with a separate luminance formula.
 */
using Ringfall.Engine.Maths;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class DisabledLookTests
{
    [Theory]
    [InlineData("#1F8A4C")]
    [InlineData("#C2410C")]
    [InlineData("#FBFAF7")]
    [InlineData("#232838")]
    public void A_disabled_color_is_the_grey_of_its_lightness_and_keeps_its_opacity(string hex)
    {
        Rgba color = Rgba.FromHex(hex).WithAlpha(0.8f);

        Rgba grey = DisabledLook.Of(color);

        Assert.Equal(grey.R, grey.G);
        Assert.Equal(grey.G, grey.B);
        Assert.Equal(0.8f, grey.A);
        Assert.Equal(Luminance(color), Luminance(grey), 3);
    }

    private static double Luminance(Rgba c)
    {
        // Channels are gamma-encoded, so they are made linear before weighting; the weights sum to
        // 1, which makes a grey's luminance its linear channel.
        static double L(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * L(c.R)) + (0.7152 * L(c.G)) + (0.0722 * L(c.B));
    }
}
