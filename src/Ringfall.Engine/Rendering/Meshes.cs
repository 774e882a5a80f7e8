using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// The procedural meshes, built on first request and shared afterwards (same parameters, same instance).
/// All are closed (except the one-sided disc and quad), wound outwards and centred as each method says.
/// </summary>
public static class Meshes
{
    private static readonly Dictionary<MeshKey, Mesh> Cache = [];
    private static readonly Lock Gate = new();

    /// <summary>
    /// A ring piece: the part of a flat annulus between two angles (degrees about +y, from +z towards +x, so
    /// 90 points along +x), <paramref name="thickness"/> high and centred on y = 0. A span of 360 degrees or
    /// more gives a whole ring without end faces. Sub-mesh 0 is the walls and underside, sub-mesh 1 the top.
    /// </summary>
    public static Mesh Sector(float inner, float outer, float thickness, float startDeg, float endDeg) =>
        Get(new MeshKey(MeshShape.Sector, inner, outer, thickness, startDeg, endDeg),
            static k => SectorMesh.Build(k.A, k.B, k.C, k.D, k.E));

    /// <summary>A box of the given full size, centred on the origin.</summary>
    public static Mesh Box(Vector3 size) =>
        Get(new MeshKey(MeshShape.Box, size.X, size.Y, size.Z, 0f, 0f), static k => SolidMeshes.Box(new Vector3(k.A, k.B, k.C)));

    public static Mesh Box(float size) => Box(new Vector3(size));

    /// <summary>A smooth sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius) =>
        Get(new MeshKey(MeshShape.Sphere, radius, 0f, 0f, 0f, 0f), static k => SolidMeshes.Sphere(k.A));

    /// <summary>
    /// An upright cylinder centred on the origin (y from -height/2 to +height/2).
    /// Sub-mesh 0 is the side and bottom, sub-mesh 1 the top.
    /// </summary>
    public static Mesh Cylinder(float radius, float height) =>
        Get(new MeshKey(MeshShape.Cylinder, radius, height, 0f, 0f, 0f), static k => SolidMeshes.Cylinder(k.A, k.B));

    /// <summary>An upright cone standing on the origin: base at y = 0, tip at y = height.</summary>
    public static Mesh Cone(float radius, float height) =>
        Get(new MeshKey(MeshShape.Cone, radius, height, 0f, 0f, 0f), static k => SolidMeshes.Cone(k.A, k.B));

    /// <summary>A flat, one-sided disc in the x-z plane facing +y (a mark lying on a ring's top).</summary>
    public static Mesh Disc(float radius) =>
        Get(new MeshKey(MeshShape.Disc, radius, 0f, 0f, 0f, 0f), static k => FlatMeshes.Disc(k.A));

    /// <summary>A flat, one-sided rectangle in the x-y plane facing -z, towards the default camera.</summary>
    public static Mesh Quad(float width, float height) =>
        Get(new MeshKey(MeshShape.Quad, width, height, 0f, 0f, 0f), static k => FlatMeshes.Quad(k.A, k.B));

    private static Mesh Get(MeshKey key, Func<MeshKey, Mesh> build)
    {
        lock (Gate)
        {
            if (!Cache.TryGetValue(key, out Mesh? mesh))
            {
                mesh = build(key);
                Cache.Add(key, mesh);
            }

            return mesh;
        }
    }

    private enum MeshShape
    {
        Sector,
        Box,
        Sphere,
        Cylinder,
        Cone,
        Disc,
        Quad,
    }

    private readonly record struct MeshKey(MeshShape Shape, float A, float B, float C, float D, float E);
}
