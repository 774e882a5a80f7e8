using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Makes its object move under gravity and stop on solid colliders. The body's shape is the first solid
/// <see cref="SphereCollider"/> on the same object. A kinematic body is moved only by scripts; turning
/// <see cref="IsKinematic"/> off releases it. Setting the transform's position teleports the body: the next
/// step starts from there.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;

    /// <summary>Mass for impulses; values at or below zero count as 1.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value;
    }

    public bool IsKinematic { get; set; }

    public bool FallsUnderGravity { get; set; } = true;

    /// <summary>World velocity in units per second. Locked axes are cleared when the body is stepped.</summary>
    public Vector3 Velocity { get; set; }

    public AxisLock PositionLocks { get; set; }

    internal bool Registered;

    /// <summary>An instantaneous change of momentum: the velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / (mass > 0f ? mass : 1f);

    /// <summary>The velocity with the locked axes removed.</summary>
    internal Vector3 Constrain(Vector3 v)
    {
        AxisLock locks = PositionLocks;
        return new Vector3(
            (locks & AxisLock.X) != 0 ? 0f : v.X,
            (locks & AxisLock.Y) != 0 ? 0f : v.Y,
            (locks & AxisLock.Z) != 0 ? 0f : v.Z);
    }

    /// <summary>The sphere the body sweeps with; null when the object has no live solid sphere.</summary>
    internal SphereCollider? FindSphere()
    {
        IReadOnlyList<Component> components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is SphereCollider { Registered: true, IsVolume: false } sphere && !sphere.SceneObject.DestroyRequested)
            {
                return sphere;
            }
        }

        return null;
    }

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);
}
