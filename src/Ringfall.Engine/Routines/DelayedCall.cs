using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Routines;

/// <summary>
/// A call that waits for game time, or for real time when it must run on through a pause; dropped if the object it
/// belongs to is destroyed first. A wait of infinite length (or not a number) never ends.
/// </summary>
public sealed class DelayedCall
{
    private readonly Action action;
    private readonly SceneObject? owner;
    private readonly double seconds;
    private readonly bool onRealTime;
    private double remaining;

    internal DelayedCall(double seconds, Action action, SceneObject? owner, bool onRealTime)
    {
        this.seconds = seconds;
        remaining = seconds;
        this.action = action;
        this.owner = owner;
        this.onRealTime = onRealTime;
    }

    public bool Done { get; private set; }

    /// <summary>In its runner's list (waiting, or done and not yet swept out).</summary>
    internal bool Listed { get; set; }

    /// <summary>The runner's frame in which the call was last set going; its wait counts from the frame after.</summary>
    internal long StartFrame { get; set; }

    public void Cancel() => Done = true;

    /// <summary>The object the call belongs to is gone: it will never be made.</summary>
    internal bool OwnerGone => owner is not null && !owner.Exists;

    internal void Rewind()
    {
        Done = false;
        remaining = seconds;
    }

    internal void Tick(float gameDelta, float realDelta)
    {
        if (Done)
        {
            return;
        }

        if (owner is not null && !owner.Exists)
        {
            Done = true;
            return;
        }

        remaining -= onRealTime ? realDelta : gameDelta;
        if (WaitTolerance.IsOver(remaining, seconds))
        {
            Done = true;
            action();
        }
    }
}
