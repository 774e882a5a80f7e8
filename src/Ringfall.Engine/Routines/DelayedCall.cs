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

    public void Cancel() => Done = true;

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
