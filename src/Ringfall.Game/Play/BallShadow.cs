using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Game.Play;

/// <summary>
/// The ball's disc shadow on whatever lies below it, larger the higher the ball; also rolls the ball while the
/// tower is turned under it.
/// </summary>
public sealed class BallShadow : Component, IFrameTick
{
    /// <summary>Lift of the shadow above the surface; splash marks use the same height.</summary>
    public static readonly Vector3 shadowTempPos = new(0f, 0.02f, 0f);

    /// <summary>Layers the shadow may fall on.</summary>
    public int m_LayerMask = Layers.EveryRayLayer;

    /// <summary>The live shadow.</summary>
    public Transform? shadow;

    public Vector3 minSize = new(0.2f, 0.2f, 0.2f);

    public Vector3 maxSize = new(0.4f, 0.4f, 0.4f);

    protected override void OnStart()
    {
        shadow = GamePlay.Instance!.shadow.Copy(World).Transform;
        TouchRotate.Instance!.rotateBalls.Add(this);
    }

    public void OnFrameTick()
    {
        if (shadow is null)
        {
            return;
        }

        float distance = 0f;
        if (World.Physics.CastRay(Transform.Position, Axes.Down, out RayHit hit, float.PositiveInfinity, m_LayerMask))
        {
            shadow.Position = hit.Point + shadowTempPos;
            distance = hit.Distance;
        }

        shadow.LocalScale = minSize + ((maxSize - minSize) * Math.Clamp(distance * 0.5f, 0f, 1f));
    }

    /// <summary>One frame of roll for a horizontal drag of <paramref name="inputX"/> pixels.</summary>
    public void RotateBall(float inputX) => Transform.RotateLocal(Vector3.UnitZ, 35f * inputX * World.Time.DeltaTime);

    protected override void OnDestroyed()
    {
        TouchRotate.Instance?.rotateBalls.Remove(this);
        if (shadow.Alive())
        {
            shadow.SceneObject.Destroy();
        }
    }
}
