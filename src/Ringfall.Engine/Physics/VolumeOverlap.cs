using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Whether a body's sphere met a volume during a step: overlapping at the end, or passing through it on the
/// way (its own sweep), or the volume sweeping past it. For a volume that moved, the step is sampled: at
/// fraction s the body stands at lerp(from, to, s), and the rest of the volume's motion (1 - s) is applied to
/// that point, which puts it in the frame of the volume's final pose; samples are closer than a quarter radius.
/// </summary>
internal static class VolumeOverlap
{
    private const int MaxSamples = 64;

    /// <summary>
    /// Cheap rejection: the volume's bounds, widened by how far its origin moved since the last step and by its own
    /// size (it may have turned about a far pivot or about itself), against the box around the body's path.
    /// </summary>
    public static bool MayReach(Collider volume, Vector3 low, Vector3 high, float r)
    {
        float reach = r;
        volume.EnsurePose();
        if (volume.HasLastStepPose && Moved(volume))
        {
            reach += Vector3.Distance(volume.Pose.Origin, volume.LastStepPose.Origin) + (volume.BoundsMax - volume.BoundsMin).Length();
        }

        return low.X - reach <= volume.BoundsMax.X && high.X + reach >= volume.BoundsMin.X &&
               low.Y - reach <= volume.BoundsMax.Y && high.Y + reach >= volume.BoundsMin.Y &&
               low.Z - reach <= volume.BoundsMax.Z && high.Z + reach >= volume.BoundsMin.Z;
    }

    public static bool During(Collider volume, Vector3 from, Vector3 to, float r, out Vector3 point)
    {
        point = volume.ClosestPointCurrent(to);
        if (Vector3.Distance(point, to) < r)
        {
            return true;
        }

        Vector3 path = to - from;
        if (path.LengthSquared() > 1e-20f && volume.SweepSphere(from, path, r, out float fraction, out _))
        {
            point = volume.ClosestPointCurrent(from + (path * fraction));
            return true;
        }

        return volume.HasLastStepPose && Swept(volume, from, to, r, out point);
    }

    private static bool Moved(Collider volume) =>
        volume.LastStepPose.Origin != volume.Pose.Origin || volume.LastStepPose.AxisX != volume.Pose.AxisX ||
        volume.LastStepPose.AxisY != volume.Pose.AxisY;

    private static bool Swept(Collider volume, Vector3 from, Vector3 to, float r, out Vector3 point)
    {
        point = Vector3.Zero;
        if (!Moved(volume))
        {
            return false;
        }

        var motion = new ScrewMotion(volume.LastStepPose, volume.Pose);
        float travel = motion.Travel(from, r) + Vector3.Distance(from, to);
        int samples = Math.Clamp((int)MathF.Ceiling(travel / (0.25f * r)), 1, MaxSamples);
        for (int i = 0; i < samples; i++)
        {
            float s = (float)i / samples;
            Vector3 body = PortableMath.Lerp(from, to, s);
            Vector3 seen = motion.Apply(body, 1f - s);
            Vector3 q = volume.ClosestPointCurrent(seen);
            if (Vector3.Distance(q, seen) < r)
            {
                point = q;
                return true;
            }
        }

        return false;
    }
}
