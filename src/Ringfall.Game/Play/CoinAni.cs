using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tweens;

namespace Ringfall.Game.Play;

/// <summary>A coin lying on the tower: bobs slowly up and down and spins.</summary>
public sealed class CoinAni : Component, IFrameTick
{
    private static readonly Vector3 Bob = new(0f, 0.25f, 0f);

    protected override void OnStart()
    {
        World.Tweens.MoveBy(Transform, Bob, 1f)
            .EaseWith(Ease.Linear)
            .Repeat(-1, RepeatStyle.BackAndForth)
            .RestBetweenLegs(0.1f);
    }

    // The spin is a fixed turn per drawn frame, not per second: the coin's look is tuned to that step.
    public void OnFrameTick() => Transform.RotateLocal(Axes.Up, 2f);
}
