/*
 * Fills a new MeshBuilder on each call; Meshes calls in here on a cache miss and shares the
 * result.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>Builds the one-sided flat meshes: a disc lying face up and an upright quad facing the camera.</summary>
internal static class FlatMeshes
{
    public static Mesh Disc(float radius)
    {
        var b = new MeshBuilder();
        SolidMeshes.AddCap(b, radius, 0f, Axes.Up);
        return b.Build($"Disc({radius})");
    }

    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        float w = width * 0.5f;
        float h = height * 0.5f;
        Vector3 normal = -Vector3.UnitZ;
        // V runs downwards: 1 at the bottom edge, 0 at the top.
        int a = b.AddVertex(new Vector3(-w, -h, 0f), normal, new Vector2(0f, 1f));
        b.AddVertex(new Vector3(w, -h, 0f), normal, new Vector2(1f, 1f));
        b.AddVertex(new Vector3(w, h, 0f), normal, new Vector2(1f, 0f));
        b.AddVertex(new Vector3(-w, h, 0f), normal, new Vector2(0f, 0f));
        // Listed this way the corners wind towards +z, against the normals, so AddTriangle swaps
        // two indices in both triangles.
        b.AddQuad(a, a + 1, a + 2, a + 3);
        return b.Build($"Quad({width}, {height})");
    }
}
