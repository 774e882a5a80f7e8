using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The first touch of two colliders, as seen by <see cref="Self"/>: <see cref="Point"/> lies on the surface of
/// the solid that was touched, and <see cref="Normal"/> points away from <see cref="Other"/> towards Self
/// (a ball landing on a ring is told "up"; the ring is told "down").
/// </summary>
public readonly struct Contact
{
    public Contact(Collider self, Collider other, Vector3 point, Vector3 normal, long step)
    {
        Self = self;
        Other = other;
        Point = point;
        Normal = normal;
        Step = step;
    }

    public Collider Self { get; }

    public Collider Other { get; }

    public Vector3 Point { get; }

    public Vector3 Normal { get; }

    /// <summary>The physics step in which the touch began; contacts of one step share it.</summary>
    public long Step { get; }
}
