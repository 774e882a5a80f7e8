using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The shared materials of what the player must pick out on the tower whatever its color: the spikes (still and
/// moving) and the perfect-landing markers. Each theme change recolors them so they keep their contrast with
/// the ring color; on most themes they keep their designed red and gold.
/// </summary>
public static class ThemeAccents
{
    public static readonly Rgba SpikeDesign = new(0.93f, 0.2f, 0.25f);
    public static readonly Rgba MarkerDesign = new(1f, 0.84f, 0.25f);

    public static Material Spike { get; } = new() { Name = "spike", Color = SpikeDesign };

    public static Material Marker { get; } = new() { Name = "marker", Color = MarkerDesign };

    /// <summary>Recolors the accents for rings of <paramref name="ring"/>.</summary>
    public static void ApplyFor(Rgba ring)
    {
        Spike.Color = ReadableColors.Against(ring, SpikeDesign);
        Marker.Color = ReadableColors.Against(ring, MarkerDesign);
    }
}
