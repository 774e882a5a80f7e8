using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>A world's lighting: the ambient color lights every surface evenly, whatever its direction.</summary>
public sealed class SceneLighting
{
    public Rgba AmbientColor { get; set; } = new(0.45f, 0.45f, 0.5f);
}
