using System.Numerics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// The camera's view and projection for one frame, in System.Numerics order (row vectors).
/// The game's world is left-handed as seen on screen (+x right, +y up, +z into the screen) while OpenGL's eye
/// space looks down -z, so the view flips z on its way in. That flip is a mirror: outward faces reach the
/// screen wound clockwise, and the renderer culls accordingly.
/// </summary>
internal readonly record struct ViewSetup(Matrix4x4 View, Matrix4x4 Projection, Vector3 Position, Vector3 Forward, Vector3 Right, Vector3 Up)
{
    private static readonly Matrix4x4 IntoEyeSpace = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static ViewSetup For(Camera camera, float aspect)
    {
        Engine.Objects.Transform t = camera.Transform;
        Matrix4x4 view = camera.WorldToCamera * IntoEyeSpace;
        float near = MathF.Max(1e-4f, camera.Near);
        float far = MathF.Max(near * 1.01f, camera.Far);
        Matrix4x4 projection = camera.Orthographic
            ? Orthographic(camera.OrthoHalfHeight * aspect, camera.OrthoHalfHeight, near, far)
            : Perspective(camera.FieldOfView, aspect, near, far);
        return new ViewSetup(view, projection, t.Position, t.Forward, t.Right, t.Up);
    }

    /// <summary>OpenGL's perspective (depth to -1..1) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(Math.Clamp(verticalFovDegrees, 1f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) =>
        new(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);

    /// <summary>Depth along the view direction, for sorting see-through surfaces back to front.</summary>
    public float DepthOf(Vector3 worldPoint) => Vector3.Dot(worldPoint - Position, Forward);
}
