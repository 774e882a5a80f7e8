using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;

namespace Ringfall.Game.Play;

/// <summary>A steady spin about the object's own up axis; each copy picks its direction at random.</summary>
public sealed class RotateObj : Component, IPhysicsTick
{
    /// <summary>Degrees per second.</summary>
    public float speed = 180f;

    protected override void OnStart()
    {
        if (World.Random.Range(0, 2) == 1)
        {
            speed = -speed;
        }
    }

    public void OnPhysicsTick() => Transform.RotateLocal(Axes.Up, speed * World.Time.DeltaTime);
}
