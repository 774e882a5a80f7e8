using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Maths;
using EngineMaterial = Ringfall.Engine.Rendering.Material;
using EngineMesh = Ringfall.Engine.Rendering.Mesh;

namespace Ringfall.Desktop.Rendering;

/// <summary>Draws meshes with the lighting shader through one reused raylib material, recoloured per draw.</summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly LitShader shader;
    private readonly GpuMeshCache meshes;
    private readonly TextureCache textures;
    private readonly Texture2D plainTexture;
    private Raylib_cs.Material material;

    public MeshPass(LitShader shader, GpuMeshCache meshes, TextureCache textures)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        plainTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>False draws every surface in its flat colour (the play bench's measure of the lighting).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Meshes drawn since the last <see cref="ResetCounts"/> (the play bench reports them).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Triangles in those meshes.</summary>
    public int TriangleCount { get; private set; }

    public void ResetCounts() => DrawCount = TriangleCount = 0;

    public void Draw(in DrawItem item)
    {
        Apply(item.Material.Color, item.Material.Unlit, item.Material.Texture);
        DrawOne(item.Mesh, item.Transform);
    }

    /// <summary>Draws every sub-mesh of <paramref name="mesh"/> lit, in one colour (particles).</summary>
    public void DrawColoured(EngineMesh mesh, Matrix4x4 world, Rgba color)
    {
        Apply(color, unlit: false, texture: null);
        Matrix4x4 transform = Matrix4x4.Transpose(world);
        foreach (Raylib_cs.Mesh part in meshes.Get(mesh))
        {
            DrawOne(part, transform);
        }
    }

    public void Dispose()
    {
        // The shader and the default texture belong to others; only the map array is ours.
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }

    private void DrawOne(Raylib_cs.Mesh mesh, Matrix4x4 transform)
    {
        DrawCount++;
        TriangleCount += mesh.TriangleCount;
        Raylib.DrawMesh(mesh, material, transform);
    }

    private void Apply(Rgba color, bool unlit, string? texture)
    {
        shader.SetUnlit(unlit || !Lit);
        MaterialMap* albedo = &material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Color = ColorConvert.ToRay(color);
        albedo->Texture = texture is not null && textures.Get(texture) is { } image ? image : plainTexture;
    }

    internal static EngineMaterial Fallback { get; } = EngineMaterial.Create(new Rgba(0.8f, 0.8f, 0.8f));
}
