using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Routines;

/// <summary>A running stepped routine. It ends when its body ends, when stopped, or with its owner.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> body;
    private double remaining; // double, so that many small frame times add up to the wait without drift
    private float waitSeconds;
    private WaitKind waiting;

    internal Routine(IEnumerator<Wait> body, Component? owner)
    {
        this.body = body;
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            body.Dispose();
        }
    }

    /// <summary>Runs the body up to its next wait. Returns false once the routine has ended.</summary>
    internal bool Advance()
    {
        if (!IsRunning)
        {
            return false;
        }

        if (!body.MoveNext())
        {
            Stop();
            return false;
        }

        Wait wait = body.Current;
        waiting = wait.Kind;
        remaining = wait.Seconds;
        waitSeconds = wait.Seconds;
        return true;
    }

    /// <summary>Called once per frame; resumes the body when its wait is over.</summary>
    internal void Tick(float gameDelta, float realDelta)
    {
        if (!IsRunning)
        {
            return;
        }

        switch (waiting)
        {
            case WaitKind.NextFrame:
                Advance();
                break;
            case WaitKind.GameSeconds:
                remaining -= gameDelta;
                if (WaitTolerance.IsOver(remaining, waitSeconds))
                {
                    Advance();
                }

                break;
            case WaitKind.RealSeconds:
                remaining -= realDelta;
                if (WaitTolerance.IsOver(remaining, waitSeconds))
                {
                    Advance();
                }

                break;
        }
    }
}
