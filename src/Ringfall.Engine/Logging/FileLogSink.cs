using System.Globalization;
using System.Text;

namespace Ringfall.Engine.Logging;

/// <summary>
/// Appends every line to the log file with its local time and level, written through at once so a crash keeps the
/// last lines. A file grown past <see cref="MaxBytesAtOpen"/> is kept as "ringfall.log.1" and a new one begun
/// (a plain file only: a device or a link is never renamed).
/// A line the file refuses (a full disk) is dropped: the log must never be what stops the game. The first refusal
/// is told on standard error, and the file says how many lines it missed once it takes lines again.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "ringfall.log";
    public const long MaxBytesAtOpen = 1024 * 1024;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly Stream stream;
    private readonly Lock gate = new();
    private byte[] buffer = new byte[256];
    private bool disposed;
    private long dropped;

    public FileLogSink(string path)
    {
        FilePath = Path.GetFullPath(path);
        RollOverIfLarge(FilePath);

        // No buffer of its own: each line goes to the system in one write, and a refused write leaves nothing behind.
        stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    /// <summary>A sink writing to a stream already open (a disk that refuses writes, in tests), named by <paramref name="path"/>.</summary>
    internal FileLogSink(string path, Stream stream)
    {
        FilePath = Path.GetFullPath(path);
        this.stream = stream;
    }

    public string FilePath { get; }

    /// <summary>Lines the file refused since it last took one.</summary>
    public long DroppedLines
    {
        get
        {
            lock (gate)
            {
                return dropped;
            }
        }
    }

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
            if (disposed)
            {
                return;
            }

            if (dropped > 0 && !TryAppend($"{stamp} WARN  Log: {dropped.ToString(CultureInfo.InvariantCulture)} lines could not be written before this one.\n"))
            {
                dropped++;
                return;
            }

            dropped = 0;
            if (!TryAppend($"{stamp} {tag} {body}\n"))
            {
                dropped = 1;
                Console.Error.WriteLine($"[warn] Log: cannot write {FilePath}; lines are left out of it until it can be written again.");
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
                try
                {
                    stream.Dispose();
                }
                catch (IOException)
                {
                }
            }
        }
    }

    private bool TryAppend(string line)
    {
        int length = Utf8.GetMaxByteCount(line.Length);
        if (buffer.Length < length)
        {
            buffer = new byte[Math.Max(length, buffer.Length * 2)];
        }

        int count = Utf8.GetBytes(line, buffer);
        try
        {
            stream.Write(buffer, 0, count);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void RollOverIfLarge(string path)
    {
        // Only a plain file is ever renamed: a log path that names a device or a link is written to as it is.
        var file = new FileInfo(path);
        if (file.Exists && file.Length > MaxBytesAtOpen && FileKind.IsRegularFile(path))
        {
            File.Move(path, path + ".1", overwrite: true);
        }
    }
}
