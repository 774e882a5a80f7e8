using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Whether a body's sphere met a trigger during a step: overlapping at the end, or passing through it on the
/// way (its own sweep), or the trigger sweeping past it. For a trigger that moved, the step is sampled: at
/// fraction s the body stands at lerp(from, to, s), and the rest of the trigger's motion (1 - s) is applied to
/// that point, which puts it in the frame of the trigger's final pose; samples are closer than a quarter radius.
/// </summary>
internal static class TriggerOverlap
{
    private const int MaxSamples = 64;

    /// <summary>
    /// Cheap rejection: the trigger's bounds, widened by how far its origin moved since the last step and by its own
    /// size (it may have turned about a far pivot or about itself), against the box around the body's path.
    /// </summary>
    public static bool MayReach(Collider trigger, Vector3 low, Vector3 high, float r)
    {
        float reach = r;
        trigger.EnsurePose();
        if (trigger.HasLastStepPose && Moved(trigger))
        {
            reach += Vector3.Distance(trigger.Pose.Origin, trigger.LastStepPose.Origin) + (trigger.BoundsMax - trigger.BoundsMin).Length();
        }

        return low.X - reach <= trigger.BoundsMax.X && high.X + reach >= trigger.BoundsMin.X &&
               low.Y - reach <= trigger.BoundsMax.Y && high.Y + reach >= trigger.BoundsMin.Y &&
               low.Z - reach <= trigger.BoundsMax.Z && high.Z + reach >= trigger.BoundsMin.Z;
    }

    public static bool During(Collider trigger, Vector3 from, Vector3 to, float r, out Vector3 point)
    {
        point = trigger.ClosestPointCurrent(to);
        if (Vector3.Distance(point, to) < r)
        {
            return true;
        }

        Vector3 path = to - from;
        if (path.LengthSquared() > 1e-20f && trigger.SweepSphere(from, path, r, out float fraction, out _))
        {
            point = trigger.ClosestPointCurrent(from + (path * fraction));
            return true;
        }

        return trigger.HasLastStepPose && Swept(trigger, from, to, r, out point);
    }

    private static bool Moved(Collider trigger) =>
        trigger.LastStepPose.Origin != trigger.Pose.Origin || trigger.LastStepPose.AxisX != trigger.Pose.AxisX ||
        trigger.LastStepPose.AxisY != trigger.Pose.AxisY;

    private static bool Swept(Collider trigger, Vector3 from, Vector3 to, float r, out Vector3 point)
    {
        point = Vector3.Zero;
        if (!Moved(trigger))
        {
            return false;
        }

        var motion = new ScrewMotion(trigger.LastStepPose, trigger.Pose);
        float travel = motion.Travel(from, r) + Vector3.Distance(from, to);
        int samples = Math.Clamp((int)MathF.Ceiling(travel / (0.25f * r)), 1, MaxSamples);
        for (int i = 0; i < samples; i++)
        {
            float s = (float)i / samples;
            Vector3 body = Vector3.Lerp(from, to, s);
            Vector3 seen = motion.Apply(body, 1f - s);
            Vector3 q = trigger.ClosestPointCurrent(seen);
            if (Vector3.Distance(q, seen) < r)
            {
                point = q;
                return true;
            }
        }

        return false;
    }
}
