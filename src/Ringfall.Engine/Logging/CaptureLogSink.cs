/*
 * Registers itself with the static Log on construction and collects lines until disposed, with one
 * lock guarding writes, reads and clearing.
 */
namespace Ringfall.Engine.Logging;

/// <summary>Keeps every line in memory, for tests that check what was logged.</summary>
public sealed class CaptureLogSink : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public CaptureLogSink() => Log.AddSink(this);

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
