using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform, sub-mesh i with material i (the last one for any extra sub-meshes).</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [];

    public Mesh? Mesh { get; set; }

    public Material[] Materials
    {
        get => materials;
        set => materials = value ?? [];
    }

    /// <summary>The first material; setting it replaces the first entry without touching a shared array.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set
        {
            if (value is null)
            {
                materials = [];
                return;
            }

            Material[] next = materials.Length > 1 ? (Material[])materials.Clone() : new Material[1];
            next[0] = value;
            materials = next;
        }
    }

    public bool Visible { get; set; } = true;

    /// <summary>The material for sub-mesh <paramref name="index"/>, or null when there is none at all.</summary>
    public Material? MaterialFor(int index) =>
        materials.Length == 0 ? null : materials[Math.Min(index, materials.Length - 1)];
}
