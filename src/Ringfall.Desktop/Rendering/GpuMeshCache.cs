/*
 * Turns engine meshes into raylib meshes on first request and hands back the same array on later
 * ones. A miss in Get runs Upload, which builds the parts in sub-mesh order; SceneCollector relies
 * on that order when it pairs part i with material i. The cache owns the buffers, so callers draw
 * with the parts but must not unload them. Dispose releases them together.
 */
using System.Numerics;
using EngineMesh = Ringfall.Engine.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh to the graphics card once, one raylib mesh per sub-mesh, and keeps it for the run.
/// Engine meshes are immutable and the procedural ones are shared, so the cache stays small.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>
    /// Compared by reference, so two meshes with equal contents are uploaded separately.
    /// </summary>
    private readonly Dictionary<EngineMesh, RayMesh[]> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public RayMesh[] Get(EngineMesh mesh)
    {
        if (!uploaded.TryGetValue(mesh, out RayMesh[]? parts))
        {
            parts = Upload(mesh);
            uploaded.Add(mesh, parts);
        }

        return parts;
    }

    public void Dispose()
    {
        foreach (RayMesh[] parts in uploaded.Values)
        {
            foreach (RayMesh part in parts)
            {
                Raylib_cs.Raylib.UnloadMesh(part);
            }
        }

        uploaded.Clear();
    }

    private static RayMesh[] Upload(EngineMesh mesh)
    {
        var parts = new RayMesh[mesh.SubMeshes.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = UploadPart(mesh, mesh.SubMeshes[i]);
        }

        return parts;
    }

    // raylib indexes with 16 bits, so each sub-mesh gets only the vertices its triangles use, renumbered.
    private static RayMesh UploadPart(EngineMesh mesh, Engine.Rendering.SubMesh part)
    {
        ReadOnlySpan<int> indices = mesh.Indices.Slice(part.IndexStart, part.IndexCount);
        // Numbers vertices in order of first use: indices 7, 9, 12, 12, 9, 15 give order [7, 9,
        // 12, 15] and are written below as 0, 1, 2, 2, 1, 3.
        var remap = new Dictionary<int, ushort>();
        var order = new List<int>();
        foreach (int index in indices)
        {
            if (!remap.ContainsKey(index))
            {
                // Number 65535 still fits; with 65536 vertices already listed, the cast would wrap
                // to 0.
                if (order.Count > ushort.MaxValue)
                {
                    throw new InvalidOperationException($"Mesh '{mesh.Name}' has more than 65536 vertices in one sub-mesh.");
                }

                remap.Add(index, (ushort)order.Count);
                order.Add(index);
            }
        }

        // Allocation comes first because the spans below are views over this native memory.
        var gpu = new RayMesh(order.Count, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        Span<Vector3> positions = gpu.VerticesAs<Vector3>();
        Span<Vector3> normals = gpu.NormalsAs<Vector3>();
        Span<Vector2> uvs = gpu.TexCoordsAs<Vector2>();
        for (int i = 0; i < order.Count; i++)
        {
            positions[i] = mesh.Vertices[order[i]];
            normals[i] = mesh.Normals[order[i]];
            uvs[i] = mesh.Uvs[order[i]];
        }

        Span<ushort> gpuIndices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < indices.Length; i++)
        {
            gpuIndices[i] = remap[indices[i]];
        }

        // Passed by ref because the upload writes the buffer ids into gpu; false asks for static
        // buffers.
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
