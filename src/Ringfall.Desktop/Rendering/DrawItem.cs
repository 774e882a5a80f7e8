using System.Numerics;
using RayMesh = Raylib_cs.Mesh;

namespace Ringfall.Desktop.Rendering;

/// <summary>One sub-mesh to draw this frame: its GPU mesh, material and placement (in raylib's matrix order).</summary>
internal struct DrawItem
{
    public RayMesh Mesh;
    public Engine.Rendering.Material Material;
    public Matrix4x4 Transform;
    public Vector3 Centre; // world centre of the mesh's bounds
    public float Radius; // world radius of a sphere round those bounds
    public float Depth;
    public int Order; // place in the scene walk, so items at one depth keep a steady order from frame to frame
}
