using System.Numerics;
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Physics;

/// <summary>
/// The rigid motion between two poses as a turn about one axis plus a slide along it, so that part of the
/// motion can be taken: a part carried round the tower's axis follows the arc, not the chord.
/// </summary>
internal readonly struct ScrewMotion
{
    private readonly Vector3 axis;
    private readonly Vector3 pivot;
    private readonly float angle;
    private readonly float slide;
    private readonly Vector3 shift;
    private readonly bool turns;

    public ScrewMotion(in ColliderPose from, in ColliderPose to)
    {
        Quaternion turn = to.Rotation() * Quaternion.Conjugate(from.Rotation());
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        Vector3 translation = to.Origin - Vector3.Transform(from.Origin, turn);
        float sinHalf = new Vector3(turn.X, turn.Y, turn.Z).Length();
        angle = 2f * PortableFunctions.Atan2(sinHalf, turn.W);
        turns = angle > 1e-6f;
        if (!turns)
        {
            axis = Axes.Up;
            pivot = Vector3.Zero;
            slide = 0f;
            shift = to.Origin - from.Origin;
            return;
        }

        axis = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf;
        slide = Vector3.Dot(translation, axis);
        Vector3 across = translation - (axis * slide);
        float cotHalf = PortableFunctions.Cos(angle * 0.5f) / PortableFunctions.Sin(angle * 0.5f);
        pivot = 0.5f * (across + (cotHalf * Vector3.Cross(axis, across)));
        shift = Vector3.Zero;
    }

    /// <summary>Longest path that a point within <paramref name="reach"/> of <paramref name="near"/> follows over the whole motion.</summary>
    public float Travel(Vector3 near, float reach)
    {
        if (!turns)
        {
            return shift.Length();
        }

        Vector3 offset = near - pivot;
        float radial = (offset - (axis * Vector3.Dot(offset, axis))).Length() + reach;
        return (angle * radial) + MathF.Abs(slide);
    }

    /// <summary>Where the fraction <paramref name="amount"/> of the motion takes <paramref name="point"/>.</summary>
    public Vector3 Apply(Vector3 point, float amount)
    {
        if (!turns)
        {
            return point + (shift * amount);
        }

        Quaternion part = PortableMath.AboutAxis(axis, angle * amount);
        return Vector3.Transform(point - pivot, part) + pivot + (axis * (slide * amount));
    }
}
