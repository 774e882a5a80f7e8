using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>The live volume colliders, kept apart from the solids so that each body tests only these few.</summary>
internal sealed class VolumeSet
{
    private readonly List<Collider> volumes = new(64);

    public void Added(Collider collider)
    {
        if (collider.IsVolume)
        {
            volumes.Add(collider);
        }
    }

    public void Removed(Collider collider)
    {
        if (collider.IsVolume)
        {
            volumes.Remove(collider);
        }
    }

    public void Changed(Collider collider)
    {
        collider.HasLastStepPose = false;
        if (collider.IsVolume)
        {
            volumes.Add(collider);
        }
        else
        {
            volumes.Remove(collider);
        }
    }

    /// <summary>Marks as touching every volume that the sphere met on its way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Touch(SphereCollider sphere, Vector3 from, Vector3 to, long step, TouchPairs touches, List<PhysicsEvent> events)
    {
        float r = sphere.WorldRadius;
        Vector3 low = Vector3.Min(from, to);
        Vector3 high = Vector3.Max(from, to);
        Transform owner = sphere.Transform;
        for (int i = 0; i < volumes.Count; i++)
        {
            Collider c = volumes[i];
            if (c.IsInert)
            {
                continue;
            }

            // Only the volumes themselves are read again after their space moved, not everything in it.
            c.SyncPose();
            if (VolumeOverlap.MayReach(c, low, high, r) && !BodyMotion.IsPartOf(c, owner) &&
                VolumeOverlap.During(c, from, to, r, out Vector3 point))
            {
                touches.Touch(sphere, c, point, Vector3.Zero, step, events);
            }
        }
    }

    /// <summary>End of a step: each volume's pose becomes the start of its motion in the next one.</summary>
    public void RememberPoses()
    {
        for (int i = 0; i < volumes.Count; i++)
        {
            Collider c = volumes[i];
            c.SyncPose();
            c.EnsurePose();
            c.LastStepPose = c.Pose;
            c.HasLastStepPose = true;
        }
    }
}
