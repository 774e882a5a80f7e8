using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Maths;
using EngineMaterial = Ringfall.Engine.Rendering.Material;
using EngineMesh = Ringfall.Engine.Rendering.Mesh;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Draws meshes with the lighting shader through one reused raylib material, recolored per draw. Between
/// <see cref="Begin"/> and <see cref="End"/> the shader stays bound and only what differs from one mesh to the
/// next is sent (its placement, color and texture): the window library's own mesh call binds and unbinds the
/// shader, every texture and the view for each mesh, and a software driver re-checks its whole state each time.
/// The matrices are worked out exactly as that call does, so the picture is the same.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    private readonly LitShader shader;
    private readonly GpuMeshCache meshes;
    private readonly TextureCache textures;
    private readonly Texture2D plainTexture;
    private Raylib_cs.Material material;
    private bool open;
    private uint boundTexture;
    private Matrix4x4 view;
    private Matrix4x4 projection;
    private Matrix4x4 outerTransform;

    public MeshPass(LitShader shader, GpuMeshCache meshes, TextureCache textures)
    {
        this.shader = shader;
        this.meshes = meshes;
        this.textures = textures;
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        plainTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>False draws every surface in its flat color (the play bench's measure of the lighting).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Meshes drawn since the last <see cref="ResetCounts"/> (the play bench reports them).</summary>
    public int DrawCount { get; private set; }

    /// <summary>Triangles in those meshes.</summary>
    public int TriangleCount { get; private set; }

    public void ResetCounts() => DrawCount = TriangleCount = 0;

    /// <summary>Binds the lighting shader for a run of mesh draws under the current view; call after the lights are set.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Shader.Id);
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        outerTransform = Rlgl.GetMatrixTransform();
        SetMatrix(ShaderLocationIndex.MatrixView, view);
        SetMatrix(ShaderLocationIndex.MatrixProjection, projection);
        int slot = 0;
        int samplerLocation = shader.Shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        if (samplerLocation != -1)
        {
            Rlgl.SetUniform(samplerLocation, &slot, (int)ShaderUniformDataType.Int, 1);
        }

        Rlgl.ActiveTextureSlot(0);
        boundTexture = 0;
        shader.Forget();
        open = true;
    }

    /// <summary>Unbinds what <see cref="Begin"/> bound, before anything else draws.</summary>
    public void End()
    {
        if (!open)
        {
            return;
        }

        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        open = false;
    }

    public void Draw(in DrawItem item)
    {
        Apply(item.Material.Color, item.Material.Unlit, item.Material.Texture);
        DrawOne(item.Mesh, item.Transform);
    }

    /// <summary>Draws every sub-mesh of <paramref name="mesh"/> lit, in one color (particles).</summary>
    public void DrawColored(EngineMesh mesh, Matrix4x4 world, Rgba color)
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
        if (!open || mesh.VaoId == 0)
        {
            Raylib.DrawMesh(mesh, material, transform);
            return;
        }

        MaterialMap albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        int colorLocation = shader.Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colorLocation != -1)
        {
            var color = new Vector4(albedo.Color.R / 255f, albedo.Color.G / 255f, albedo.Color.B / 255f, albedo.Color.A / 255f);
            Rlgl.SetUniform(colorLocation, &color, (int)ShaderUniformDataType.Vec4, 1);
        }

        if (albedo.Texture.Id != boundTexture)
        {
            Rlgl.EnableTexture(albedo.Texture.Id);
            boundTexture = albedo.Texture.Id;
        }

        SetMatrix(ShaderLocationIndex.MatrixModel, transform);
        Matrix4x4 model = Raymath.MatrixMultiply(transform, outerTransform);
        SetMatrix(ShaderLocationIndex.MatrixNormal, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        SetMatrix(ShaderLocationIndex.MatrixMvp, Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        else
        {
            Rlgl.DrawVertexArray(0, mesh.VertexCount);
        }
    }

    private void SetMatrix(ShaderLocationIndex index, Matrix4x4 value)
    {
        int location = shader.Shader.Locs[(int)index];
        if (location != -1)
        {
            Rlgl.SetUniformMatrix(location, value);
        }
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
