using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The materials of what the player must pick out on the tower whatever its color: the spikes (still and
/// moving) and the perfect-landing markers, shared by every copy in one world. Each theme change recolors them so
/// they keep their contrast with the ring color; on most themes they keep their designed red and gold.
/// </summary>
public sealed class ThemeAccents
{
    public static readonly Rgba SpikeDesign = new(0.93f, 0.2f, 0.25f);
    public static readonly Rgba MarkerDesign = new(1f, 0.84f, 0.25f);

    private ThemeAccents()
    {
    }

    public Material Spike { get; } = new() { Name = "spike", Color = SpikeDesign };

    public Material Marker { get; } = new() { Name = "marker", Color = MarkerDesign };

    /// <summary>The accents of <paramref name="world"/>: a theme change in one world leaves another's as they are.</summary>
    public static ThemeAccents Of(World world) => world.Singletons.Get(static _ => new ThemeAccents());

    /// <summary>Recolors the accents for rings of <paramref name="ring"/>.</summary>
    public void ApplyFor(Rgba ring)
    {
        Spike.Color = ReadableColors.Against(ring, SpikeDesign);
        Marker.Color = ReadableColors.Against(ring, MarkerDesign);
    }
}
