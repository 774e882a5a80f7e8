/*
 * Interpolates local scale from the value Begin captures to a goal that Retarget can replace
 * before a replay.
 */
using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tweens;

/// <summary>Changes a transform's local scale.</summary>
internal sealed class ScaleTween(Transform transform, Vector3 goal, float duration) : Tween(duration)
{
    private Vector3 goal = goal;
    private Vector3 from;

    internal override object Target => transform;

    protected override void SetGoal(Vector3 value) => goal = value;

    protected override bool TargetAlive => transform.Alive();

    protected override void Begin() => from = transform.LocalScale;

    /// <summary>
    /// Progress is not clamped, so an overshooting ease passes the goal: 1 to 3 at 1.1 gives 3.2.
    /// </summary>
    protected override void Apply(float progress) => transform.LocalScale = from + ((goal - from) * progress);
}
