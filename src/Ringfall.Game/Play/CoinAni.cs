using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.Play;

/// <summary>
/// A coin lying on the tower: bobs slowly up and down and spins. The bob is worked out from the coin's own clock
/// (rest, rise, rest, fall, at a steady speed), so a coin costs nothing to set going when its ring reaches the top.
/// </summary>
public sealed class CoinAni : Component, IFrameTick
{
    private static readonly Vector3 Bob = new(0f, 0.25f, 0f);
    private const float BobSeconds = 1f;
    private const float RestSeconds = 0.1f;

    private Vector3 low;
    private Vector3 high;
    private float clock;

    protected override void OnStart()
    {
        // The top of the bob lies along the coin's own up, kept in its parent's space so it rides with the ring.
        low = Transform.LocalPosition;
        Vector3 top = Transform.Position + Transform.ToWorldDirection(Bob);
        high = Transform.Parent?.ToLocalPoint(top) ?? top;
        clock = 0f;
    }

    // The spin is a fixed turn per drawn frame, not per second: the coin's look is tuned to that step.
    public void OnFrameTick()
    {
        clock += World.Time.DeltaTime;
        Transform.LocalPosition = PortableMath.Lerp(low, high, HeightAt(clock));
        Transform.RotateLocal(Axes.Up, 2f);
    }

    /// <summary>Share of the bob's height <paramref name="seconds"/> into the bob.</summary>
    internal static float HeightAt(float seconds)
    {
        const float Leg = RestSeconds + BobSeconds;
        float t = seconds % (2f * Leg);
        float rising = t < Leg ? t : t - Leg;
        float share = Math.Clamp((rising - RestSeconds) / BobSeconds, 0f, 1f);
        return t < Leg ? share : 1f - share;
    }
}
