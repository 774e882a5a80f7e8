using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis (+z) with its up axis up. Perspective with a vertical field of view,
/// or orthographic showing <see cref="OrthographicSize"/> units above and below the centre.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Active = [];

    /// <summary>The camera the game is seen through: the one enabled last that is still enabled.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 100f;

    /// <summary>Shown where nothing is drawn, when the scene has no background.</summary>
    public Rgba ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>World to camera space: x right, y up, z forward (away from the viewer).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4 pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out Matrix4x4 inverse);
            return inverse;
        }
    }

    protected internal override void OnEnabled()
    {
        Active.Remove(this);
        Active.Add(this);
        Main = this;
    }

    protected internal override void OnDisabled()
    {
        Active.Remove(this);
        if (ReferenceEquals(Main, this))
        {
            Main = Active.Count > 0 ? Active[^1] : null;
        }
    }
}
