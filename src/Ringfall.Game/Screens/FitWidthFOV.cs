using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.Screens;

/// <summary>
/// Keeps the game camera's horizontal view the same on every screen shape, so the tower takes the same share
/// of the width on tall and on wide screens. Sits on the camera's object and sets the field of view each time
/// it is enabled; a resize while it stays enabled is not followed.
/// </summary>
public sealed class FitWidthFOV : Component
{
    private const float DegreesToRadians = 0.017453292f;
    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Vertical field of view, in degrees, wanted on a screen of the reference shape.</summary>
    public float referenceVerticalFOV = 60f;

    /// <summary>The reference screen shape (width, height).</summary>
    public Vector2 referenceResolution = new(720f, 1280f);

    private Camera? cam;

    public void Apply()
    {
        cam ??= Find<Camera>();
        if (cam is null || cam.Orthographic)
        {
            return;
        }

        float halfHorizontal = PortableFunctions.Atan(
            (referenceResolution.X / referenceResolution.Y) * PortableFunctions.Tan(referenceVerticalFOV * DegreesToRadians * 0.5f));
        float aspect = (float)World.Viewport.Width / (float)World.Viewport.Height;
        float vertical = 2f * PortableFunctions.Atan(PortableFunctions.Tan(halfHorizontal) / aspect);
        cam.FieldOfView = vertical * RadiansToDegrees;
    }

    protected override void OnEnabled()
    {
        cam = Find<Camera>();
        Apply();
    }
}
