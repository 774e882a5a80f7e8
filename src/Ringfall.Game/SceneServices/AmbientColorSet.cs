using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// One color theme: the scene's lights, the background, the shared materials of rings, see-through ring parts
/// and the finish platform, and the pool of the effect shown when a ring breaks normally.
/// Materials are shared: every ring of a theme uses the same instances.
/// </summary>
public sealed class AmbientColorSet
{
    public Rgba ambientColorSet { get; init; } = Rgba.White;

    public Rgba lightColorSet { get; init; } = Rgba.White;

    public required Sprite bg { get; init; }

    /// <summary>Solid ring parts, walls and moving walls.</summary>
    public required Material yuanhuan { get; init; }

    /// <summary>See-through ring parts.</summary>
    public required Material toumingyuanhuan { get; init; }

    /// <summary>The finish platform renderer's whole material set.</summary>
    public required Material[] dibuyuanhuan { get; init; }

    /// <summary>Pool name of the normal-break effect.</summary>
    public required string preName { get; init; }
}
