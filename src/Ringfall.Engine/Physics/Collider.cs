using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A solid or trigger shape on a scene object; its tag and layer are the object's. It takes part while it is
/// live (enabled in an active hierarchy) and follows its transform: every physics step and every ray cast
/// reads the pose again when anything above it moved.
/// </summary>
public abstract class Collider : Component
{
    internal const float ContactTolerance = 1e-5f;

    private Transform? transform;
    private int poseVersion;
    private bool shapeDirty = true;

    internal ColliderPose Pose;

    /// <summary>Where a trigger stood at the end of the last step, to find bodies it swept past since.</summary>
    internal ColliderPose LastStepPose;
    internal bool HasLastStepPose;
    internal Vector3 BoundsMin;
    internal Vector3 BoundsMax;
    internal bool Registered;

    private bool isTrigger;

    /// <summary>A trigger reports overlaps with bodies and never changes their motion.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            if (Registered)
            {
                World.Physics.TriggerChanged(this);
            }
        }
    }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;

    /// <summary>The nearest rigid body on this object or above it, if any.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<RigidBody>() is { } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>Out of play for contacts, triggers and rays: disabled, or destroyed and waiting for the end of the frame.</summary>
    internal bool IsInert => !Registered || SceneObject.DestroyRequested;

    /// <summary>Nearest point of the shape to <paramref name="worldPoint"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 worldPoint)
    {
        SyncPose();
        return ClosestPointCurrent(worldPoint);
    }

    /// <summary>Distance from <paramref name="worldPoint"/> to the shape; 0 inside it.</summary>
    public float DistanceTo(Vector3 worldPoint) => Vector3.Distance(worldPoint, ClosestPoint(worldPoint));

    /// <summary>A ray against this collider alone, whatever its layer; false when the ray starts inside it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        SyncPose();
        hit = default;
        float length = direction.Length();
        if (length < 1e-12f)
        {
            return false;
        }

        Vector3 unit = direction / length;
        if (ContainsStrictly(origin) || !CastCurrent(origin, unit, maxDistance, out float distance, out Vector3 normal))
        {
            return false;
        }

        hit = new RayHit(this, origin + (unit * distance), normal, distance);
        return true;
    }

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);

    /// <summary>Call after changing a size, radius or angle so the next query rebuilds the shape.</summary>
    protected void ShapeChanged()
    {
        shapeDirty = true;
        if (Registered)
        {
            World.Physics.ShapeEdited();
        }
    }

    /// <summary>Reads the transform again if it or an ancestor changed; true when the pose was renewed.</summary>
    internal bool SyncPose()
    {
        transform ??= Transform;
        int version = transform.Version;
        if (!shapeDirty && version == poseVersion)
        {
            return false;
        }

        bool reshaped = shapeDirty;
        poseVersion = version;
        shapeDirty = false;
        Pose = ColliderPose.FromMatrix(transform.WorldMatrix);
        RebuildShape(reshaped);
        return true;
    }

    /// <summary>Derives the world-unit shape from <see cref="Pose"/> and sets the world bounds.</summary>
    internal abstract void RebuildShape(bool parametersChanged);

    internal abstract Vector3 ClosestPointCurrent(Vector3 worldPoint);

    internal abstract bool ContainsStrictly(Vector3 worldPoint);

    /// <summary>Entry of a ray with unit <paramref name="direction"/> into the shape, at most <paramref name="maxDistance"/> away.</summary>
    internal abstract bool CastCurrent(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>
    /// First contact of a sphere moving from <paramref name="start"/> by <paramref name="motion"/>, as a fraction of
    /// the motion, with the contact normal (away from the shape). A sphere that already touches and moves away
    /// does not hit. Shapes without an exact sweep advance by the exact distance until the gap closes: each advance
    /// is safe, and the number needed grows as the path grazes the surface, so a path that only skims it within
    /// about a degree may be taken as a miss.
    /// </summary>
    internal virtual bool SweepSphere(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        fraction = 0f;
        normal = Vector3.Zero;
        float length = motion.Length();
        if (length < 1e-12f)
        {
            return false;
        }

        float t = 0f;
        for (int i = 0; i < 512; i++)
        {
            Vector3 p = start + (motion * t);
            Vector3 q = ClosestPointCurrent(p);
            float d = Vector3.Distance(p, q);
            float gap = d - radius;
            if (gap <= ContactTolerance)
            {
                normal = d > 1e-9f ? (p - q) / d : -motion / length;
                if (i == 0 && Vector3.Dot(normal, motion) >= 0f)
                {
                    return false;
                }

                fraction = t;
                return true;
            }

            t += gap / length;
            if (t > 1f)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>Contact normal for a sphere centred at <paramref name="centre"/> that touches the shape.</summary>
    internal Vector3 ContactNormal(Vector3 centre, Vector3 fallback)
    {
        Vector3 q = ClosestPointCurrent(centre);
        Vector3 d = centre - q;
        float length = d.Length();
        return length > 1e-9f ? d / length : fallback;
    }

    internal void SetBounds(Vector3 centre, Vector3 extents)
    {
        BoundsMin = centre - extents;
        BoundsMax = centre + extents;
    }
}
