using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis (+z) with its up axis up. Perspective with a vertical field of view,
/// or orthographic showing <see cref="OrthoHalfHeight"/> units above and below the centre.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthoHalfHeight { get; set; } = 5f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 100f;

    /// <summary>Shown where nothing is drawn, when the scene has no background.</summary>
    public Rgba ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>World to camera space: x right, y up, z forward (away from the viewer).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4 pose = PortableMath.Multiply(Matrix4x4.CreateFromQuaternion(Transform.Rotation), Matrix4x4.CreateTranslation(Transform.Position));
            PortableMath.Invert(pose, out Matrix4x4 inverse);
            return inverse;
        }
    }

    protected internal override void OnEnabled() => World.Cameras.Enable(this);

    protected internal override void OnDisabled() => World.Cameras.Disable(this);
}
