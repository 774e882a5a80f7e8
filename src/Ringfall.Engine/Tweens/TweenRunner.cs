using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tweens;

/// <summary>
/// Starts tweens and moves every running one on once per frame, after routines and before late ticks. A tween
/// started during a frame moves from the next frame on, so its time counts from the frame it was started in;
/// one started between frames moves in the next frame. Nothing is allocated per frame: finished tweens are swept
/// out of the list in place. A caller that plays the same move again and again (a pop-up's fade, a message's drift)
/// keeps its tween and <see cref="Replay(Tween)"/>s it, so playing it allocates nothing either.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> tweens = new(64);
    private long frame;

    /// <summary>Tweens that are running or were stopped since the last frame.</summary>
    public int Count => tweens.Count;

    /// <summary>Moves <paramref name="target"/> to a world position.</summary>
    public Tween MoveTo(Transform target, Vector3 position, float duration) =>
        Add(new PositionTween(target, position, duration, PositionTween.Mode.World));

    /// <summary>Moves <paramref name="target"/> to a position in its parent's space.</summary>
    public Tween MoveLocalTo(Transform target, Vector3 localPosition, float duration) =>
        Add(new PositionTween(target, localPosition, duration, PositionTween.Mode.Local));

    /// <summary>Moves <paramref name="target"/> by <paramref name="delta"/> along its own axes; the end is fixed when the move begins.</summary>
    public Tween MoveBy(Transform target, Vector3 delta, float duration) =>
        Add(new PositionTween(target, delta, duration, PositionTween.Mode.ByOwnAxes));

    /// <summary>
    /// A move to a position in the parent's space that waits for <see cref="Replay(Tween)"/>: made with its object
    /// (in a template's recipe or at a scene's start), so playing it later allocates nothing.
    /// </summary>
    public Tween MoveLocalToLater(Transform target, Vector3 localPosition, float duration) =>
        Held(new PositionTween(target, localPosition, duration, PositionTween.Mode.Local));

    /// <summary>A move by an offset along the target's own axes that waits for <see cref="Replay(Tween)"/>.</summary>
    public Tween MoveByLater(Transform target, Vector3 delta, float duration) =>
        Held(new PositionTween(target, delta, duration, PositionTween.Mode.ByOwnAxes));

    public Tween ScaleTo(Transform target, Vector3 scale, float duration) => Add(new ScaleTween(target, scale, duration));

    /// <summary>A change of local scale that waits for <see cref="Replay(Tween)"/>, so a pulse played often allocates nothing.</summary>
    public Tween ScaleToLater(Transform target, Vector3 scale, float duration) => Held(new ScaleTween(target, scale, duration));

    /// <summary>Blends a color; the tween ends with <paramref name="owner"/>, when one is given.</summary>
    public Tween To(Func<Rgba> get, Action<Rgba> set, Rgba target, float duration, SceneObject? owner) =>
        Add(new ColorTween(get, set, target, duration, owner));

    /// <summary>Changes a number; the tween ends with <paramref name="owner"/>, when one is given.</summary>
    public Tween To(Func<float> get, Action<float> set, float target, float duration, SceneObject? owner) =>
        Add(new FloatTween(get, set, target, duration, owner));

    /// <summary>
    /// Plays <paramref name="tween"/> again from its start, with the target, goal, length, easing, legs and completion
    /// call it has; one still running starts over. Like a new tween, it moves from the next frame on.
    /// </summary>
    public Tween Replay(Tween tween)
    {
        tween.Rewind();
        return Add(tween);
    }

    /// <summary>Plays a move or scale tween again towards a new goal over a new length.</summary>
    public Tween Replay(Tween tween, Vector3 goal, float duration)
    {
        tween.Retarget(goal, duration);
        return Replay(tween);
    }

    /// <summary>Kills every tween of a transform; returns how many were running.</summary>
    public int KillTweensOf(Transform target) => KillWhere(target);

    /// <summary>Kills every color or number tween owned by <paramref name="owner"/>, and those of its transform.</summary>
    public int KillTweensOf(SceneObject owner) => KillWhere(owner) + KillWhere(owner.Transform);

    internal void Advance(float gameDelta, float realDelta)
    {
        int count = tweens.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Tween tween = tweens[i];
                if (tween.StartFrame != frame)
                {
                    tween.Step(gameDelta, realDelta);
                }
            }
        }
        finally
        {
            Sweep();
        }
    }

    /// <summary>
    /// Drops the tweens that have ended or whose target is gone, at once rather than at the next frame: after a scene
    /// load, so the runner does not keep the unloaded scene reachable while the next one is built.
    /// </summary>
    internal void ForgetEnded()
    {
        foreach (Tween tween in tweens)
        {
            tween.EndIfTargetGone();
        }

        Sweep();
    }

    /// <summary>Called as a frame begins: tweens started before it run in this frame.</summary>
    internal void BeginFrame() => frame++;

    private static Tween Held(Tween tween)
    {
        tween.Kill();
        return tween;
    }

    private Tween Add(Tween tween)
    {
        tween.StartFrame = frame;
        if (!tween.Listed)
        {
            tween.Listed = true;
            tweens.Add(tween);
        }

        return tween;
    }

    private int KillWhere(object target)
    {
        int killed = 0;
        foreach (Tween tween in tweens)
        {
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill();
                killed++;
            }
        }

        return killed;
    }

    private void Sweep()
    {
        int write = 0;
        for (int read = 0; read < tweens.Count; read++)
        {
            Tween tween = tweens[read];
            if (tween.IsActive)
            {
                tweens[write++] = tween;
            }
            else
            {
                tween.Listed = false;
            }
        }

        tweens.RemoveRange(write, tweens.Count - write);
    }
}
