/*
 * Turns a tween's linear progress into shaped progress by a stateless formula per curve;
 * Tween.Step calls it mid-leg and writes the exact ends itself.
 */
using Ringfall.Engine.Maths;

namespace Ringfall.Engine.Tweens;

/// <summary>The easing curves: progress in [0, 1] to shaped progress, 0 at 0 and 1 at 1 (the back curves overshoot).</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and OutBack rise to about 1.1 near 0.58.
    /// </summary>
    private const float BackOvershoot = 1.70158f;

    /// <summary>
    /// Does not clamp t, so callers keep it in [0, 1]. The in-out curves join two halves at 0.5:
    /// InOutQuad at 0.75 gives 1 - 0.25 / 2 = 0.875. An undefined ease runs linearly.
    /// </summary>
    public static float ValueAt(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) / 2f),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1f - Cube(1f - t),
        Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) / 2f),
        Ease.InSine => 1f - PortableFunctions.Cos(t * MathF.PI / 2f),
        Ease.OutSine => PortableFunctions.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(PortableFunctions.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InBack => ((BackOvershoot + 1f) * t * t * t) - (BackOvershoot * t * t),
        Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
        _ => t,
    };

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
