using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>A far light (the sun) shining along its object's forward axis. The scene uses the first active one.</summary>
public sealed class DirectionalLight : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;
}
