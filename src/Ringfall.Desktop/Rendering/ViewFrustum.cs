using System.Numerics;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// The four side planes of the camera's view (near and far are left to the clipper): a mesh whose bounding sphere
/// lies wholly outside one of them cannot show, and is not drawn. Most of a tall tower is below the picture, and a
/// software-drawn window pays for every triangle it is handed, seen or not.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;

    public ViewFrustum(in ViewSetup view)
    {
        // Row vectors: clip = point * (view * projection), so each clip coordinate is a column of the product.
        Matrix4x4 m = view.View * view.Projection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalised(w + x);
        right = Normalised(w - x);
        bottom = Normalised(w + y);
        top = Normalised(w - y);
    }

    /// <summary>False only when the sphere is certainly out of the picture.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var point = new Vector4(centre, 1f);
        return Vector4.Dot(left, point) >= -radius && Vector4.Dot(right, point) >= -radius &&
               Vector4.Dot(bottom, point) >= -radius && Vector4.Dot(top, point) >= -radius;
    }

    private static Vector4 Normalised(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : new Vector4(0f, 0f, 0f, 1f);
    }
}
