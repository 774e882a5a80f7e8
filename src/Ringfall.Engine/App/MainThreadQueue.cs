using System.Collections.Concurrent;

namespace Ringfall.Engine.App;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    internal void Drain()
    {
        // Only what was queued before the drain began; work posted by the work itself waits a frame.
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out Action? work); i++)
        {
            work();
        }
    }
}
