namespace Ringfall.Engine.Preferences;

/// <summary>
/// Writes a file's new contents on a thread of its own, one whole write at a time, each the same crash-safe
/// replacement as a write on the caller's thread (temporary file flushed to disk, then renamed). The flush to disk
/// takes milliseconds; a game frame has sixteen. Contents handed over while a write is under way wait, and only the
/// newest of them is written next: the file always ends with the last contents given. A write that fails is kept
/// for the owner to collect, so the failure still reaches the game (at its next commit).
/// </summary>
internal sealed class BackgroundFileWriter
{
    private readonly object gate = new();
    private readonly string path;
    private byte[]? waiting;
    private bool writing;
    private Exception? failure;

    public BackgroundFileWriter(string path)
    {
        this.path = path;
        var thread = new Thread(Run) { IsBackground = true, Name = "Save file writer" };
        thread.Start();

        // A normal end of the process waits for the last contents to reach the disk.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitUntilWritten();
    }

    public void Write(byte[] contents)
    {
        lock (gate)
        {
            waiting = contents;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The failure of the last write that failed since the last call, if any.</summary>
    public Exception? TakeFailure()
    {
        lock (gate)
        {
            Exception? taken = failure;
            failure = null;
            return taken;
        }
    }

    /// <summary>Blocks until everything handed over is on disk (or has failed).</summary>
    public void WaitUntilWritten()
    {
        lock (gate)
        {
            while (waiting is not null || writing)
            {
                Monitor.Wait(gate);
            }
        }
    }

    private void Run()
    {
        while (true)
        {
            byte[] contents;
            lock (gate)
            {
                while (waiting is null)
                {
                    Monitor.Wait(gate);
                }

                contents = waiting;
                waiting = null;
                writing = true;
            }

            Exception? failed = null;
            try
            {
                AtomicFile.Write(path, contents);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failed = e;
            }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    if (failed is not null)
                    {
                        failure = failed;
                    }

                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
