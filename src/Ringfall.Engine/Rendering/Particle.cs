using System.Numerics;

namespace Ringfall.Engine.Rendering;

/// <summary>
/// One particle of a burst, in world space. Its path is a closed-form function of its age, so the burst only counts
/// time; <see cref="Position"/>, <see cref="Velocity"/>, <see cref="Rotation"/> and <see cref="Age"/> are filled in
/// when the burst's particles are read (to be drawn).
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;
    public Vector3 Spin; // radians per second about each axis
    public float Age;
    public float Lifetime;

    internal Vector3 StartPosition;
    internal Vector3 StartVelocity;
    internal Quaternion StartRotation;

    public readonly bool Alive => Age < Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
