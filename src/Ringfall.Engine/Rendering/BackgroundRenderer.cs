using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>Fills the whole picture behind the scene with a sprite. The scene uses the first active one.</summary>
public sealed class BackgroundRenderer : Component
{
    public Sprite? Sprite { get; set; }
}
