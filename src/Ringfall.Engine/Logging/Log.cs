namespace Ringfall.Engine.Logging;

/// <summary>The game's log: information, warning and error lines to every registered sink.</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = [new ConsoleLogSink()];
    private static readonly Lock Gate = new();
    private static FileLogSink? fileSink;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (ILogSink sink in Sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            Sinks.Remove(sink);
            if (ReferenceEquals(sink, fileSink))
            {
                fileSink = null;
            }
        }
    }

    /// <summary>
    /// Also writes the log to "ringfall.log" in <paramref name="dataDir"/>, instead of any file used before.
    /// A file that cannot be opened is reported on the other sinks and the game goes on without it.
    /// </summary>
    public static FileLogSink? UseFile(string dataDir)
    {
        string path = Path.Combine(dataDir, FileLogSink.FileName);
        FileLogSink? sink;
        try
        {
            Directory.CreateDirectory(dataDir);
            sink = new FileLogSink(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Warning($"Log: cannot write {path} ({ex.Message}); logging without a file.");
            return null;
        }

        FileLogSink? previous;
        lock (Gate)
        {
            previous = fileSink;
            fileSink = sink;
            Sinks.Add(sink);
        }

        previous?.Dispose();
        return sink;
    }

    /// <summary>Drops the console sink, for hosts and tests that want a quiet console.</summary>
    public static void SilenceConsole()
    {
        lock (Gate)
        {
            Sinks.RemoveAll(static s => s is ConsoleLogSink);
        }
    }
}
