using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Routines;

/// <summary>A call that waits for game time; dropped if the object it belongs to is destroyed first.</summary>
public sealed class DelayedCall
{
    private readonly Action action;
    private readonly SceneObject? owner;
    private readonly float seconds;
    private double remaining;

    internal DelayedCall(float seconds, Action action, SceneObject? owner)
    {
        this.seconds = seconds;
        remaining = seconds;
        this.action = action;
        this.owner = owner;
    }

    public bool Done { get; private set; }

    public void Cancel() => Done = true;

    internal void Tick(float gameDelta)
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

        remaining -= gameDelta;
        if (WaitTolerance.IsOver(remaining, seconds))
        {
            Done = true;
            action();
        }
    }
}
