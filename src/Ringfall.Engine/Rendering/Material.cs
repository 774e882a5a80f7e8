using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, optionally see-through (blended, drawn after the solid surfaces),
/// optionally unlit (its colour as is), optionally with an image. Shared: recolouring one recolours every user.
/// </summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Blended by its colour's opacity and drawn back to front after everything solid.</summary>
    public bool Transparent { get; set; }

    /// <summary>Ignores the lights: the colour is shown exactly (shadows, marks, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Content name of an image multiplied with the colour, or null for the plain colour.</summary>
    public string? Texture { get; set; }

    public static Material Create(Rgba color, bool transparent = false) => new() { Color = color, Transparent = transparent };

    public Material Copy() => new() { Name = Name, Color = Color, Transparent = Transparent, Unlit = Unlit, Texture = Texture };

    public override string ToString() => Name;
}
