using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A collider's placement read from its world matrix: origin, unit axes and the length of each axis (the lossy
/// scale). Local coordinates here are in world units along the unit axes, so shapes keep their sizes pre-scaled.
/// </summary>
internal struct ColliderPose
{
    public Vector3 Origin;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 Scale;

    public static ColliderPose FromMatrix(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        return new ColliderPose
        {
            Origin = m.Translation,
            AxisX = scale.X > 1e-12f ? x / scale.X : Vector3.UnitX,
            AxisY = scale.Y > 1e-12f ? y / scale.Y : Axes.Up,
            AxisZ = scale.Z > 1e-12f ? z / scale.Z : Vector3.UnitZ,
            Scale = scale,
        };
    }

    public readonly Vector3 ToLocal(Vector3 world)
    {
        Vector3 d = world - Origin;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 DirectionToLocal(Vector3 world) =>
        new(Vector3.Dot(world, AxisX), Vector3.Dot(world, AxisY), Vector3.Dot(world, AxisZ));

    public readonly Vector3 ToWorld(Vector3 local) => Origin + DirectionToWorld(local);

    public readonly Vector3 DirectionToWorld(Vector3 local) => (AxisX * local.X) + (AxisY * local.Y) + (AxisZ * local.Z);

    /// <summary>The rotation part, for interpolating the motion between two poses.</summary>
    public readonly Quaternion Rotation()
    {
        var m = new Matrix4x4(
            AxisX.X, AxisX.Y, AxisX.Z, 0f,
            AxisY.X, AxisY.Y, AxisY.Z, 0f,
            AxisZ.X, AxisZ.Y, AxisZ.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
