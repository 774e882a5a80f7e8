using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// How a surface looks: a base color, optionally see-through (blended, drawn after the solid surfaces),
/// optionally unlit (its color as is), optionally with an image. Shared: recoloring one recolors every user.
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Blended by its color's opacity and drawn back to front after everything solid.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the lights: the color is shown exactly (shadows, marks, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Content name of an image multiplied with the color, or null for the plain color.</summary>
    public string? Texture { get; set; }

    public static Material Create(Rgba color, bool transparent = false) => new() { Color = color, Transparent = transparent };

    public Material Copy() => new() { Name = Name, Color = Color, Transparent = Transparent, Unlit = Unlit, Texture = Texture };

    public override string ToString() => Name;
}
