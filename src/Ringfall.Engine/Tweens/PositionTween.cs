using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tweens;

/// <summary>Moves a transform to a world or local position, or by an offset along its own axes.</summary>
internal sealed class PositionTween(Transform transform, Vector3 goal, float duration, PositionTween.Mode mode) : Tween(duration)
{
    private Vector3 goal = goal;
    private Vector3 from;
    private Vector3 to;

    public enum Mode
    {
        World,
        Local,
        /// <summary><c>goal</c> is an offset in the object's own axes and world units, fixed when the move begins.</summary>
        ByOwnAxes,
    }

    internal override object Target => transform;

    protected override void SetGoal(Vector3 value) => goal = value;

    protected override bool TargetAlive => transform.Alive();

    protected override void Begin()
    {
        switch (mode)
        {
            case Mode.World:
                from = transform.Position;
                to = goal;
                break;
            case Mode.Local:
                from = transform.LocalPosition;
                to = goal;
                break;
            default:
                // The end is kept in the parent's space, so the move rides along if the parent moves.
                from = transform.LocalPosition;
                Vector3 worldEnd = transform.Position + transform.ToWorldDirection(goal);
                to = transform.Parent?.ToLocalPoint(worldEnd) ?? worldEnd;
                break;
        }
    }

    protected override void Apply(float progress)
    {
        Vector3 value = from + ((to - from) * progress);
        if (mode == Mode.World)
        {
            transform.Position = value;
        }
        else
        {
            transform.LocalPosition = value;
        }
    }
}
