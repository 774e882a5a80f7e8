using System.Globalization;
using System.Text;

namespace Ringfall.Engine.Logging;

/// <summary>
/// Appends every line to the log file with its local time and level, flushed at once so a crash keeps the last
/// lines. A file grown past <see cref="MaxBytesAtOpen"/> is kept as "ringfall.log.1" and a new one begun.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ringfall.log";
    public const long MaxBytesAtOpen = 1024 * 1024;

    private readonly StreamWriter writer;
    private readonly Lock gate = new();
    private bool disposed;

    public FileLogSink(string path)
    {
        FilePath = Path.GetFullPath(path);
        RollOverIfLarge(FilePath);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void Write(LogLevel level, string message)
    {
        string stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        string tag = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };

        // Continuation lines are indented so every entry in the file starts with its time.
        string body = message.Contains('\n') ? message.ReplaceLineEndings("\n    ") : message;
        lock (gate)
        {
            if (!disposed)
            {
                writer.Write($"{stamp} {tag} {body}\n");
            }
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        lock (gate)
        {
            if (!disposed)
            {
                disposed = true;
                writer.Dispose();
            }
        }
    }

    private static void RollOverIfLarge(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length > MaxBytesAtOpen)
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
