using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>Collects vertices and triangles for the procedural meshes, winding every face to its normal.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private int subMeshStart;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle, turned if needed so that it faces the way its vertex normals point.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        Vector3 facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        Vector3 wanted = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, wanted) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds the quad a-b-c-d (its corners in order around the edge) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Closes the current sub-mesh; the triangles added next go into a new one.</summary>
    public void EndSubMesh()
    {
        if (indices.Count > subMeshStart)
        {
            subMeshes.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
            subMeshStart = indices.Count;
        }
    }

    public Mesh Build(string name)
    {
        EndSubMesh();
        return new Mesh(name, [.. vertices], [.. normals], [.. uvs], [.. indices], [.. subMeshes]);
    }
}
