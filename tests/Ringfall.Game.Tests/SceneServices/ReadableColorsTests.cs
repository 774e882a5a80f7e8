using Ringfall.Engine.Maths;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Tests.SceneServices;

/// <summary>
/// The color a spike or marker gets against any ring a theme might bring, not only the shipped ones: it stands out
/// by the minimum contrast, on the side of the ring's brightness the eye reads best.
/// </summary>
public sealed class ReadableColorsTests
{
    private static readonly Rgba[] Designs =
    [
        new(0.9f, 0.1f, 0.1f, 1f), new(0.1f, 0.8f, 0.2f, 1f), new(0.2f, 0.3f, 0.9f, 1f),
        new(0.5f, 0.5f, 0.5f, 1f), new(1f, 0.85f, 0.2f, 0.8f), new(0.05f, 0.05f, 0.1f, 1f),
    ];

    [Fact]
    public void Against_every_ring_the_chosen_color_stands_out_brighter_on_dark_rings_and_darker_on_light_ones()
    {
        for (int r = 0; r <= 10; r++)
        {
            for (int g = 0; g <= 10; g++)
            {
                for (int b = 0; b <= 10; b += 2)
                {
                    var ring = new Rgba(r / 10f, g / 10f, b / 10f, 1f);
                    foreach (Rgba design in Designs)
                    {
                        Rgba chosen = ReadableColors.Against(ring, design);
                        string where = $"{design} on {ring}: {chosen}";
                        Assert.True(ReadableColors.ContrastRatio(ring, chosen) >= ReadableColors.Minimum, where);
                        Assert.Equal(design.A, chosen.A);
                        if (ReadableColors.ContrastRatio(ring, design) >= ReadableColors.Minimum)
                        {
                            Assert.Equal(design, chosen); // a design that already stands out is kept as it is
                        }
                        else if (ReadableColors.Luminance(ring) < 0.18f)
                        {
                            Assert.True(ReadableColors.Luminance(chosen) > ReadableColors.Luminance(ring), where);
                        }
                        else
                        {
                            Assert.True(ReadableColors.Luminance(chosen) < ReadableColors.Luminance(ring), where);
                        }
                    }
                }
            }
        }
    }
}
