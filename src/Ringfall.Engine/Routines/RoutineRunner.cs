using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Routines;

/// <summary>Steps routines and delayed calls once per frame, after the frame ticks.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private readonly List<DelayedCall> delayed = [];
    private int startedThisFrame;
    private long frame;

    public int Count => routines.Count;

    /// <summary>Starts a routine; its body runs at once, inside this call, up to its first wait.</summary>
    public Routine Start(IEnumerator<Wait> body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (routine.Advance())
        {
            routines.Add(routine);
            startedThisFrame++;
        }

        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time, unless its owner is gone by then.</summary>
    public DelayedCall Delay(float seconds, Action action, SceneObject? owner = null) => Add(new DelayedCall(seconds, action, owner, onRealTime: false));

    /// <summary>
    /// Calls <paramref name="action"/> after <paramref name="seconds"/> of real time, which runs on while the game's
    /// time stands still (a pop-up, a full-screen advert). Any length is safe: an infinite one never calls.
    /// </summary>
    public DelayedCall DelayOnRealTime(double seconds, Action action, SceneObject? owner = null) =>
        Add(new DelayedCall(seconds, action, owner, onRealTime: true));

    /// <summary>A call that waits for <see cref="Replay(DelayedCall)"/>: made ahead, so setting it going allocates nothing.</summary>
    public DelayedCall DelayLater(float seconds, Action action, SceneObject? owner = null)
    {
        var call = new DelayedCall(seconds, action, owner, onRealTime: false);
        call.Cancel();
        return call;
    }

    /// <summary>
    /// Sets a call going again with the wait it was made with, from now; one still waiting starts its wait over. A
    /// caller that sets the same call again and again (a pop-up's hide) keeps it, so setting it allocates nothing.
    /// </summary>
    public DelayedCall Replay(DelayedCall call)
    {
        call.Rewind();
        return Add(call);
    }

    /// <summary>Called as a frame begins: what was started between frames counts its time from this frame on.</summary>
    internal void BeginFrame()
    {
        startedThisFrame = 0;
        frame++;
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        // Routines started during this frame already ran to their first wait; their waits count from the next frame.
        int end = routines.Count - startedThisFrame;
        startedThisFrame = 0;
        for (int i = 0; i < end && i < routines.Count; i++)
        {
            Routine routine = routines[i];
            if (routine.Owner is { } owner && !owner.Exists)
            {
                routine.Stop();
            }

            routine.Tick(gameDelta, realDelta);
        }

        routines.RemoveAll(static r => !r.IsRunning);

        // Likewise, calls set up earlier in this frame count their time from the next frame.
        int delayedEnd = delayed.Count;
        for (int i = 0; i < delayedEnd; i++)
        {
            DelayedCall call = delayed[i];
            if (call.StartFrame != frame)
            {
                call.Tick(gameDelta, realDelta);
            }
        }

        int write = 0;
        for (int read = 0; read < delayed.Count; read++)
        {
            DelayedCall call = delayed[read];
            if (call.Done)
            {
                call.Listed = false;
            }
            else
            {
                delayed[write++] = call;
            }
        }

        delayed.RemoveRange(write, delayed.Count - write);
    }

    private DelayedCall Add(DelayedCall call)
    {
        call.StartFrame = frame;
        if (!call.Listed)
        {
            call.Listed = true;
            delayed.Add(call);
        }

        return call;
    }

    internal void StopOwnedBy(SceneObject sceneObject)
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner is { } owner && ReferenceEquals(owner.SceneObject, sceneObject))
            {
                routine.Stop();
            }
        }
    }

    /// <summary>
    /// Drops the routines and calls that have ended or whose owner is gone, at once rather than at the next frame:
    /// after a scene load, so the runner does not keep the unloaded scene reachable while the next one is built.
    /// </summary>
    internal void ForgetEnded()
    {
        foreach (Routine routine in routines)
        {
            if (routine.Owner is { } owner && !owner.Exists)
            {
                routine.Stop();
            }
        }

        routines.RemoveAll(static r => !r.IsRunning);
        int write = 0;
        for (int read = 0; read < delayed.Count; read++)
        {
            DelayedCall call = delayed[read];
            if (call.Done || call.OwnerGone)
            {
                call.Listed = false;
            }
            else
            {
                delayed[write++] = call;
            }
        }

        delayed.RemoveRange(write, delayed.Count - write);
    }

    internal void Clear()
    {
        foreach (Routine routine in routines)
        {
            routine.Stop();
        }

        routines.Clear();
        foreach (DelayedCall call in delayed)
        {
            call.Listed = false;
        }

        delayed.Clear();
    }
}
