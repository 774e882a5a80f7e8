using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// A solid or volume shape on a scene object; its tag and layer are the object's. It takes part while it is
/// live (enabled in an active hierarchy) and follows its transform: a physics step or a ray cast that reaches it
/// reads the pose again when anything above it moved.
/// </summary>
public abstract class Collider : Component
{
    internal const float ContactTolerance = 1e-5f;

    private Transform? transform;
    private long poseVersion = -1;
    private bool shapeDirty = true;
    private bool isVolume;
    private bool poseStale;
    private Matrix4x4 matrix;
    private Vector3 scaleSquared;
    private Vector3 unscaledCentre;
    private Vector3 unscaledHalf;

    /// <summary>The pose of the last sync; call <see cref="EnsurePose"/> before reading it outside the shape code.</summary>
    internal ColliderPose Pose;

    /// <summary>Where a volume stood at the end of the last step, to find bodies it swept past since.</summary>
    internal ColliderPose LastStepPose;
    internal bool HasLastStepPose;
    internal Vector3 BoundsMin;
    internal Vector3 BoundsMax;
    internal bool Registered;

    /// <summary>The broad phase's group of the space this collider belongs to, while registered.</summary>
    internal SpaceGroup? Home;

    /// <summary>Counts the collider's entries into a group, so that one left behind is told from the current one.</summary>
    internal int HomeTicket;

    /// <summary>A volume reports overlaps with bodies and never changes their motion.</summary>
    public bool IsVolume
    {
        get => isVolume;
        set
        {
            if (isVolume == value)
            {
                return;
            }

            isVolume = value;
            if (Registered)
            {
                World.Physics.VolumeChanged(this);
            }
        }
    }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;

    /// <summary>The nearest rigid body on this object or above it, if any.</summary>
    public RigidBody? OwnBody
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.Find<RigidBody>() is { } body)
                {
                    return body;
                }
            }

            return null;
        }
    }

    /// <summary>Out of play for contacts, volumes and rays: disabled, or destroyed and waiting for the end of the frame.</summary>
    internal bool IsInert => !Registered || SceneObject.DestroyRequested;

    /// <summary>Shapes whose pose may wait until a query needs it; a turning tower then costs no square roots.</summary>
    private protected virtual bool DefersPose => true;

    /// <summary>Nearest point of the shape to <paramref name="worldPoint"/>; the point itself when it is inside.</summary>
    public Vector3 NearestPoint(Vector3 worldPoint)
    {
        SyncPose();
        return ClosestPointCurrent(worldPoint);
    }

    /// <summary>Distance from <paramref name="worldPoint"/> to the shape; 0 inside it.</summary>
    public float DistanceTo(Vector3 worldPoint) => Vector3.Distance(worldPoint, NearestPoint(worldPoint));

    /// <summary>A ray against this collider alone, whatever its layer; false when the ray starts inside it.</summary>
    public bool CastRay(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity)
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

    /// <summary>
    /// Reads the transform again if it or an ancestor changed; true when it did. The world bounds are renewed at
    /// once from the matrix; the unit axes only when the scale changed or the shape asks for them.
    /// </summary>
    internal bool SyncPose()
    {
        transform ??= Transform;
        long version = transform.Version;
        if (!shapeDirty && version == poseVersion)
        {
            return false;
        }

        poseVersion = version;
        matrix = transform.WorldMatrix;
        var x = new Vector3(matrix.M11, matrix.M12, matrix.M13);
        var y = new Vector3(matrix.M21, matrix.M22, matrix.M23);
        var z = new Vector3(matrix.M31, matrix.M32, matrix.M33);
        var squared = new Vector3(x.LengthSquared(), y.LengthSquared(), z.LengthSquared());
        bool rescaled = Vector3.DistanceSquared(squared, scaleSquared) > 1e-10f;
        if (shapeDirty || rescaled || !DefersPose)
        {
            Pose = ColliderPose.FromMatrix(matrix);
            poseStale = false;
            if (shapeDirty || rescaled)
            {
                scaleSquared = squared;
                ComputeShape(shapeDirty, out Vector3 centre, out Vector3 half);
                unscaledCentre = Unscale(centre, Pose.Scale);
                unscaledHalf = Unscale(half, Pose.Scale);
                shapeDirty = false;
            }

            PoseRenewed();
        }
        else
        {
            poseStale = true;
        }

        Vector3 worldCentre = matrix.Translation + (x * unscaledCentre.X) + (y * unscaledCentre.Y) + (z * unscaledCentre.Z);
        Vector3 extents = (Vector3.Abs(x) * unscaledHalf.X) + (Vector3.Abs(y) * unscaledHalf.Y) + (Vector3.Abs(z) * unscaledHalf.Z);
        BoundsMin = worldCentre - extents;
        BoundsMax = worldCentre + extents;
        return true;
    }

    /// <summary>Makes <see cref="Pose"/> current after a sync that left it waiting.</summary>
    internal void EnsurePose()
    {
        if (poseStale)
        {
            Pose = ColliderPose.FromMatrix(matrix);
            poseStale = false;
            PoseRenewed();
        }
    }

    internal Vector3 ClosestPointCurrent(Vector3 worldPoint)
    {
        EnsurePose();
        return ClosestPointOnShape(worldPoint);
    }

    internal bool ContainsStrictly(Vector3 worldPoint)
    {
        EnsurePose();
        return ContainsPoint(worldPoint);
    }

    /// <summary>Entry of a ray with unit <paramref name="direction"/> into the shape, at most <paramref name="maxDistance"/> away.</summary>
    internal bool CastCurrent(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        EnsurePose();
        return CastShape(origin, direction, maxDistance, out distance, out normal);
    }

    /// <summary>
    /// First contact of a sphere moving from <paramref name="start"/> by <paramref name="motion"/>, as a fraction of
    /// the motion, with the contact normal (away from the shape). A sphere that already touches and moves away
    /// does not hit.
    /// </summary>
    internal bool SweepSphere(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal)
    {
        EnsurePose();
        return SweepShape(start, motion, radius, out fraction, out normal);
    }

    /// <summary>Rebuilds the world-unit shape from <see cref="Pose"/>; gives its bounds in the pose's frame.</summary>
    private protected abstract void ComputeShape(bool parametersChanged, out Vector3 localCentre, out Vector3 localHalf);

    /// <summary>For shapes that keep world positions derived from the pose.</summary>
    private protected virtual void PoseRenewed()
    {
    }

    private protected abstract Vector3 ClosestPointOnShape(Vector3 worldPoint);

    private protected abstract bool ContainsPoint(Vector3 worldPoint);

    private protected abstract bool CastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Shapes without an exact sweep advance by the exact distance until the gap closes.</summary>
    private protected virtual bool SweepShape(Vector3 start, Vector3 motion, float radius, out float fraction, out Vector3 normal) =>
        DistanceSweep.Run(this, start, motion, radius, out fraction, out normal);

    /// <summary>Contact normal for a sphere centred at <paramref name="centre"/> that touches the shape.</summary>
    internal Vector3 ContactNormal(Vector3 centre, Vector3 fallback)
    {
        Vector3 d = centre - ClosestPointCurrent(centre);
        float length = d.Length();
        return length > 1e-9f ? d / length : fallback;
    }

    private static Vector3 Unscale(Vector3 v, Vector3 scale) => new(
        scale.X > 1e-12f ? v.X / scale.X : 0f,
        scale.Y > 1e-12f ? v.Y / scale.Y : 0f,
        scale.Z > 1e-12f ? v.Z / scale.Z : 0f);
}
