namespace Ringfall.Engine.Logging;

/// <summary>Keeps every line in memory, for tests that check what was logged.</summary>
public sealed class CaptureLogSink : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    // Set in the flow of control that made the sink; tasks, timers and threads started from there carry it along.
    private readonly AsyncLocal<bool> inOwnFlow = new();
    private readonly bool onlyOwnFlow;

    /// <param name="onlyThisFlow">
    /// Keep only the lines logged by the flow of control that makes the sink and what it starts from then on, so
    /// tests running side by side each read their own lines; otherwise every line of the process.
    /// </param>
    public CaptureLogSink(bool onlyThisFlow = false)
    {
        onlyOwnFlow = onlyThisFlow;
        inOwnFlow.Value = true;
        Log.AddSink(this);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy, so a caller can enumerate it while other threads keep logging.
                return [.. lines];
            }
        }
    }

    public IEnumerable<string> Messages => Lines.Select(static l => l.Message);

    public void Write(LogLevel level, string message)
    {
        if (onlyOwnFlow && !inOwnFlow.Value)
        {
            return;
        }

        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }

    /// <summary>
    /// Ends capture only; lines already collected stay readable.
    /// </summary>
    public void Dispose() => Log.RemoveSink(this);
}
