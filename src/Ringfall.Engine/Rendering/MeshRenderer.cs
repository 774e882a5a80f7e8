using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, sub-mesh i with material i (the last one for any extra sub-meshes).</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];

    // The array is this renderer's own (made by setting Material), not one handed in that others may share.
    private bool ownsMaterials;

    public Mesh? Mesh { get; set; }

    public Material[] Materials
    {
        get => materials;
        set
        {
            materials = value ?? [];
            ownsMaterials = false;
        }
    }

    /// <summary>
    /// The first material; setting it replaces the first entry without touching a shared array. Recoloring a
    /// renderer again (a theme change, a wall painted as it is placed) reuses the array it made the first time.
    /// </summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
            {
                materials = [];
                ownsMaterials = false;
                return;
            }

            if (!ownsMaterials || materials.Length == 0)
            {
                materials = materials.Length > 1 ? (Material[])materials.Clone() : new Material[1];
                ownsMaterials = true;
            }

            materials[0] = value;
        }
    }

    public bool Visible { get; set; } = true;

    /// <summary>The material for sub-mesh <paramref name="index"/>, or null when there is none at all.</summary>
    public Material? MaterialFor(int index) =>
        materials.Length == 0 ? null : materials[Math.Min(index, materials.Length - 1)];
}
