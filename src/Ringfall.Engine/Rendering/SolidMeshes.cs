/*
 * Builds each solid by appending vertices and triangles to a fresh MeshBuilder and naming the
 * result after its parameters. The round shapes take their segment count from RoundFacets by
 * radius, and the cylinder and cone place their rims with Around and close them with AddCap. Faces
 * that meet at a sharp edge get separate vertices there, because a vertex carries one normal.
 * Index arithmetic throughout relies on vertices being numbered in the order they are added, so a
 * vertex inserted in a loop shifts the triangles.
 */
using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Rendering;

/// <summary>Builds the closed primitive meshes: box, sphere, cylinder and cone.</summary>
internal static class SolidMeshes
{

    public static Mesh Box(Vector3 size)
    {
        Vector3 h = size * 0.5f;
        var b = new MeshBuilder();
        AddBoxFace(b, Vector3.UnitX, Vector3.UnitZ, Axes.Up, h);
        AddBoxFace(b, -Vector3.UnitX, Vector3.UnitZ, Axes.Up, h);
        AddBoxFace(b, Axes.Up, Vector3.UnitX, Vector3.UnitZ, h);
        AddBoxFace(b, Axes.Down, Vector3.UnitX, Vector3.UnitZ, h);
        AddBoxFace(b, Vector3.UnitZ, Vector3.UnitX, Axes.Up, h);
        AddBoxFace(b, -Vector3.UnitZ, Vector3.UnitX, Axes.Up, h);
        return b.Build($"Box({size.X}, {size.Y}, {size.Z})");
    }

    public static Mesh Sphere(float radius)
    {
        int roundSegments = RoundFacets.ForCircle(radius);
        // The segment count is a multiple of four and at least 12, so the halving is exact and
        // there are at least 6 bands; the first and the last are never the same one.
        int sphereRings = roundSegments / 2;
        var b = new MeshBuilder();
        for (int ring = 0; ring <= sphereRings; ring++)
        {
            float v = (float)ring / sphereRings;
            float polar = v * MathF.PI;
            // Runs one column past the last segment: it lies where column 0 does but has u = 1, so
            // the texture does not run backwards across the seam.
            for (int s = 0; s <= roundSegments; s++)
            {
                float u = (float)s / roundSegments;
                float azimuth = u * 2f * MathF.PI;
                // Polar 0 is the +y pole and pi the -y pole. The unit direction is worked out
                // first and then scaled, so the normal holds even for radius 0.
                var normal = new Vector3(PortableFunctions.Sin(polar) * PortableFunctions.Sin(azimuth), PortableFunctions.Cos(polar), PortableFunctions.Sin(polar) * PortableFunctions.Cos(azimuth));
                b.AddVertex(normal * radius, normal, new Vector2(u, v));
            }
        }

        // Vertices are stored ring by ring, so a + stride is the point one ring below a; radius 1
        // has 65 to a ring.
        int stride = roundSegments + 1;
        for (int ring = 0; ring < sphereRings; ring++)
        {
            for (int s = 0; s < roundSegments; s++)
            {
                int a = (ring * stride) + s;
                int c = a + stride;
                // The first and last rings meet at the poles, where a quad shrinks to one triangle.
                if (ring != 0)
                {
                    b.AddTriangle(a, a + 1, c + 1);
                }

                // In the last band c and c + 1 both lie on the lower pole, as a and a + 1 do on
                // the upper pole in the first. Radius 1 ends up with 64 * (2 * 32 - 2) = 3968
                // triangles.
                if (ring != sphereRings - 1)
                {
                    b.AddTriangle(a, c + 1, c);
                }
            }
        }

        return b.Build($"Sphere({radius})");
    }

    public static Mesh Cylinder(float radius, float height)
    {
        int roundSegments = RoundFacets.ForCircle(radius);
        float half = height * 0.5f;
        var b = new MeshBuilder();
        for (int s = 0; s <= roundSegments; s++)
        {
            float u = (float)s / roundSegments;
            Vector3 dir = Around(u);
            int bottom = b.AddVertex((dir * radius) - new Vector3(0f, half, 0f), dir, new Vector2(u, 0f));
            b.AddVertex((dir * radius) + new Vector3(0f, half, 0f), dir, new Vector2(u, 1f));
            if (s > 0)
            {
                b.AddQuad(bottom - 2, bottom, bottom + 1, bottom - 1);
            }
        }

        // AddCap derives its segment count from the same radius, so the cap's rim points fall on
        // those of the side.
        AddCap(b, radius, -half, Axes.Down);
        b.EndSubMesh();
        AddCap(b, radius, half, Axes.Up);
        return b.Build($"Cylinder({radius}, {height})");
    }

    public static Mesh Cone(float radius, float height)
    {
        int roundSegments = RoundFacets.ForCircle(radius);
        var b = new MeshBuilder();
        float slant = MathF.Sqrt((radius * radius) + (height * height));
        for (int s = 0; s < roundSegments; s++)
        {
            float u0 = (float)s / roundSegments;
            float u1 = (float)(s + 1) / roundSegments;
            float uMid = (u0 + u1) * 0.5f;
            int a = b.AddVertex(Around(u0) * radius, SideNormal(Around(u0), radius, height, slant), new Vector2(u0, 0f));
            int c = b.AddVertex(Around(u1) * radius, SideNormal(Around(u1), radius, height, slant), new Vector2(u1, 0f));
            // One tip vertex per segment, so the shading stays smooth around the point.
            int tip = b.AddVertex(new Vector3(0f, height, 0f), SideNormal(Around(uMid), radius, height, slant), new Vector2(uMid, 1f));
            b.AddTriangle(a, c, tip);
        }

        AddCap(b, radius, 0f, Axes.Down);
        return b.Build($"Cone({radius}, {height})");
    }

    /// <summary>
    /// Unit direction in the x-z plane for a fraction of a full turn: 0 is +z and 0.25 is +x, the
    /// same sense as the angles of a sector.
    /// </summary>
    internal static Vector3 Around(float fraction)
    {
        float angle = fraction * 2f * MathF.PI;
        return new Vector3(PortableFunctions.Sin(angle), 0f, PortableFunctions.Cos(angle));
    }

    internal static void AddCap(MeshBuilder b, float radius, float y, Vector3 normal)
    {
        int roundSegments = RoundFacets.ForCircle(radius);
        int centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int s = 0; s <= roundSegments; s++)
        {
            Vector3 dir = Around((float)s / roundSegments);
            b.AddVertex((dir * radius) + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + (dir.X * 0.5f), 0.5f + (dir.Z * 0.5f)));
            if (s > 0)
            {
                // Rim point s has index centre + 1 + s, so this joins the previous rim point to
                // the one just added. The order is the same for top and bottom caps, which differ
                // only in the normal.
                b.AddTriangle(centre, centre + s, centre + s + 1);
            }
        }
    }

    /// <summary>
    /// Perpendicular to the sloping side and of length 1 when dir is a horizontal unit vector.
    /// Radius 3 and height 4 give slant 5 and a normal 0.8 outwards and 0.6 up, at right angles to
    /// the line from rim to tip (-3, 4).
    /// </summary>
    private static Vector3 SideNormal(Vector3 dir, float radius, float height, float slant) =>
        new Vector3(dir.X * height / slant, radius / slant, dir.Z * height / slant);

    /// <summary>
    /// The directions are unit axes, so multiplying by half picks out one half size each: for size
    /// (2, 4, 6) the +x face has centre (1, 0, 0), r (0, 0, 3) and u (0, 2, 0).
    /// </summary>
    private static void AddBoxFace(MeshBuilder b, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        Vector3 centre = normal * half;
        Vector3 r = right * half;
        Vector3 u = up * half;
        int a = b.AddVertex(centre - r - u, normal, new Vector2(0f, 0f));
        b.AddVertex(centre + r - u, normal, new Vector2(1f, 0f));
        b.AddVertex(centre + r + u, normal, new Vector2(1f, 1f));
        b.AddVertex(centre - r + u, normal, new Vector2(0f, 1f));
        b.AddQuad(a, a + 1, a + 2, a + 3);
    }
}
