using Ringfall.Engine.Routines;

namespace Ringfall.Engine.Tweens;

/// <summary>
/// A value changing over time, set up fluently: <c>runner.MoveTo(t, p, 0.5f).EaseWith(Ease.Linear).Then(Done)</c>.
/// Each leg waits its leg delay, then runs for the duration; the start value is read when the first leg begins.
/// A tween ends after its legs (completion callback), when killed, or when its target's object is gone (no callback).
/// </summary>
public abstract class Tween
{
    private const int MaxLegsPerFrame = 64;

    private float duration;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private int legs = 1;
    private RepeatStyle repeatStyle;
    private float legDelay;
    private bool unscaled;
    private double position; // seconds into the current leg, its pause included
    private int legsDone;
    private bool begun;
    private bool backwards;

    protected Tween(float duration) => this.duration = Math.Max(0f, duration);

    public bool IsActive { get; private set; } = true;

    /// <summary>In its runner's list (running, or stopped and not yet swept out).</summary>
    internal bool Listed { get; set; }

    /// <summary>The runner's frame in which the tween was last started; it moves from the frame after.</summary>
    internal long StartFrame { get; set; }

    public float Duration => duration;

    /// <summary>What the tween changes (a transform, or the owner of a color or number); used to kill tweens by target.</summary>
    internal abstract object? Target { get; }

    protected abstract bool TargetAlive { get; }

    /// <summary>Called when the first leg starts: read the start value and fix the end value.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at shaped progress <paramref name="progress"/> (0 start, 1 end, may overshoot).</summary>
    protected abstract void Apply(float progress);

    /// <summary>Sets the call made when the last leg ends (not when the tween is killed).</summary>
    public Tween Then(Action action)
    {
        completed = action;
        return this;
    }

    public Tween EaseWith(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> legs in all (-1: for ever); a ping-pong's even legs run backwards.</summary>
    public Tween Repeat(int count, RepeatStyle type = RepeatStyle.StartOver)
    {
        legs = count < 0 ? -1 : Math.Max(1, count);
        repeatStyle = type;
        return this;
    }

    /// <summary>A pause before every leg, the first one included.</summary>
    public Tween RestBetweenLegs(float seconds)
    {
        legDelay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on real time, through a time scale of 0.</summary>
    public Tween OnRealTime()
    {
        unscaled = true;
        return this;
    }

    /// <summary>Stops the tween where it is; the completion call is not made.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Ends the tween, with no completion call, if its target's object is gone.</summary>
    internal void EndIfTargetGone()
    {
        if (IsActive && !TargetAlive)
        {
            IsActive = false;
        }
    }

    /// <summary>Back to its start, running, with its set-up kept; the start value is read again when it begins.</summary>
    internal void Rewind()
    {
        IsActive = true;
        position = 0.0;
        legsDone = 0;
        begun = false;
        backwards = false;
    }

    /// <summary>A new end value and length for the next play; only tweens that move or scale a transform have one.</summary>
    internal void Retarget(System.Numerics.Vector3 goal, float seconds)
    {
        SetGoal(goal);
        duration = Math.Max(0f, seconds);
    }

    protected virtual void SetGoal(System.Numerics.Vector3 goal) =>
        throw new InvalidOperationException($"A {GetType().Name} has no vector goal.");

    /// <summary>Moves the tween on by a frame; false once it has ended.</summary>
    internal bool Step(float gameDelta, float realDelta)
    {
        if (!IsActive)
        {
            return false;
        }

        if (!TargetAlive)
        {
            IsActive = false;
            return false;
        }

        position += unscaled ? realDelta : gameDelta;
        for (int leg = 0; leg < MaxLegsPerFrame; leg++)
        {
            if (!WaitTolerance.IsOver(legDelay - position, legDelay))
            {
                return true;
            }

            if (!begun)
            {
                begun = true;
                Begin();
            }

            double run = Math.Max(0.0, position - legDelay);
            if (!WaitTolerance.IsOver(duration - run, duration))
            {
                float t = (float)(run / duration);
                Apply(Easing.ValueAt(ease, backwards ? 1f - t : t));
                return true;
            }

            Apply(backwards ? 0f : 1f);
            legsDone++;
            if (legs >= 0 && legsDone >= legs)
            {
                IsActive = false;
                completed?.Invoke();
                return false;
            }

            position = Math.Max(0.0, run - duration);
            backwards = repeatStyle == RepeatStyle.BackAndForth && !backwards;
        }

        position = 0.0; // legs shorter than a frame: one frame's worth is enough
        return true;
    }
}
