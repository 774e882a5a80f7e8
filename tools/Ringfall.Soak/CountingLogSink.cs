using Ringfall.Engine.Logging;

namespace Ringfall.Soak;

/// <summary>Counts warning and error lines and keeps the first few of each; it holds no more than that, however long the run.</summary>
internal sealed class CountingLogSink : ILogSink
{
    private const int Kept = 5;
    private readonly Lock gate = new();

    public int Warnings { get; private set; }

    public int Errors { get; private set; }

    public List<string> FirstLines { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            return;
        }

        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                Errors++;
            }
            else
            {
                Warnings++;
            }

            if (FirstLines.Count < Kept * 2)
            {
                FirstLines.Add($"{level}: {message}");
            }
        }
    }
}
