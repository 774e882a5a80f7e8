using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;

namespace Ringfall.Game.Content.Scenes;

/// <summary>
/// Keeps the world point that flying coins head for in front of the camera, exactly behind the HUD's coin icon,
/// so coins land on the counter whatever the window's shape.
/// </summary>
public sealed class CoinTargetTracker : Component, ILateTick
{
    private const float Depth = 2.2f;

    public Camera? Camera { get; set; }

    public SceneObject? CoinIcon { get; set; }

    public void OnLateTick()
    {
        if (Camera is null || CoinIcon is null || World.Viewport.IsEmpty)
        {
            return;
        }

        Vector2 viewport = World.Viewport.Size;
        Vector2? iconCentre = UiLayout.ScreenCenterOf(CoinIcon, viewport);
        if (iconCentre is null)
        {
            return;
        }

        Vector2 centre = iconCentre.Value;

        float ndcX = (2f * centre.X / viewport.X) - 1f;
        float ndcY = 1f - (2f * centre.Y / viewport.Y);
        float tanHalf = PortableFunctions.Tan(Camera.FieldOfView * 0.5f * Euler.RadiansPerDegree);
        Transform eye = Camera.Transform;
        Vector3 direction = eye.Forward + (eye.Right * (ndcX * tanHalf * World.Viewport.Aspect)) + (eye.Up * (ndcY * tanHalf));
        Transform.Position = eye.Position + (direction * Depth);
    }
}
