/*
 * Reduces a mesh to facts that tests can assert: whether its surface is closed, which way its
 * triangles face and how much space it encloses. The checks walk the index list through Triangles,
 * three indices to a triangle, and read positions or normals from the mesh without changing it.
 * The closed-surface check compares positions through Key, which rounds them to a grid so that
 * split vertices count as one point.
 */
using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Engine.Tests.Rendering;

/// <summary>Geometry checks on meshes: shared edges, winding against normals, enclosed volume.</summary>
internal static class MeshChecks
{
    public static bool IsWatertight(Mesh mesh)
    {
        // Vertices are split where normals change, so edges are matched by position.
        var directed = new Dictionary<(Key, Key), int>();
        foreach ((int a, int b, int c) in Triangles(mesh))
        {
            foreach ((int from, int to) in new[] { (a, b), (b, c), (c, a) })
            {
                var edge = (Key.Of(mesh.Vertices[from]), Key.Of(mesh.Vertices[to]));
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        }

        // An edge must run once in each direction. A hole leaves the reverse count at 0, and a
        // flipped triangle makes a neighbour's edge run twice the same way, giving 2.
        return directed.All(e => e.Value == 1 && directed.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1);
    }

    /// <summary>For each triangle, how well its winding agrees with its vertex normals (positive: agrees).</summary>
    public static IEnumerable<float> TriangleFacings(Mesh mesh)
    {
        var result = new List<float>();
        foreach ((int a, int b, int c) in Triangles(mesh))
        {
            // The cross product is as long as twice the triangle's area, so results grow with size
            // and only their sign compares between triangles.
            Vector3 n = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            result.Add(Vector3.Dot(n, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]));
        }

        return result;
    }

    public static IEnumerable<Vector3> TriangleNormals(Mesh mesh)
    {
        var result = new List<Vector3>();
        foreach ((int a, int b, int c) in Triangles(mesh))
        {
            // A triangle without area normalizes to NaN, which fails any greater-than test made on
            // it.
            result.Add(Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a])));
        }

        return result;
    }

    public static float SignedVolume(Mesh mesh)
    {
        float sum = 0f;
        foreach ((int a, int b, int c) in Triangles(mesh))
        {
            // This is the signed volume of the tetrahedron from the origin to the triangle. On a
            // closed mesh the parts outside the shape cancel, so the origin need not lie inside
            // it.
            sum += Vector3.Dot(mesh.Vertices[a], Vector3.Cross(mesh.Vertices[b], mesh.Vertices[c])) / 6f;
        }

        return sum;
    }

    private static List<(int A, int B, int C)> Triangles(Mesh mesh)
    {
        var triangles = new List<(int, int, int)>();
        // The index count must be a multiple of three, or the last step reads past the end and
        // throws.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            triangles.Add((mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]));
        }

        return triangles;
    }

    private readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));

        /// <summary>
        /// Coordinates snap to steps of 0.0001: 0.50001 becomes 5000, the same as 0.5, so tiny
        /// rounding differences between split vertices do not open an edge.
        /// </summary>
        private static int Round(float f) => (int)MathF.Round(f * 10_000f);
    }
}
