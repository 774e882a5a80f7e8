using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>Scene-wide lighting: the ambient colour lights every surface evenly, whatever its direction.</summary>
public static class SceneLighting
{
    public static Rgba AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
}
