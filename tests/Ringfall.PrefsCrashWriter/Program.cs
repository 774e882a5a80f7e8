using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;

namespace Ringfall.PrefsCrashWriter;

/// <summary>
/// Usage: Ringfall.PrefsCrashWriter DATA_DIR safe|unsafe|exit. Opens the store, prints "ready", then commits generation
/// after generation, every key holding the generation number, until the process is killed. "unsafe" writes the file
/// in place, slowly and in small pieces, so that the crash test can show it notices a torn file. "safe" commits the
/// way the game does, with the flush to disk on the store's writer thread. It also ends when its standard input
/// closes: the test that started it holds the other end, so a test process that dies takes the writer with it.
/// "exit" commits one large next generation on the writer thread and ends the process normally at once, while that
/// write is still under way: the store must finish it before the process is gone.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[1] is not ("safe" or "unsafe" or "exit"))
        {
            Console.Error.WriteLine("usage: Ringfall.PrefsCrashWriter DATA_DIR safe|unsafe|exit");
            return 2;
        }

        Log.SilenceConsole();
        EndWhenInputCloses();
        PreferenceStore store = PreferenceStore.Open(args[0]);
        if (args[1] == "exit")
        {
            return CommitAndEnd(store);
        }

        bool safe = args[1] == "safe";
        if (safe)
        {
            store.WriteInBackground();
        }
        int generation = store.GetInt(Generation.Key);

        // Rewriting the loaded generation twice runs every step of a commit once, so the kills that follow
        // "ready" fall into commits rather than into start-up work.
        for (int i = 0; i < 2; i++)
        {
            Save(store, safe);
        }

        Console.Out.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            Generation.Fill(store, ++generation);
            Save(store, safe);
        }
    }

    private static int CommitAndEnd(PreferenceStore store)
    {
        store.WriteInBackground();
        Generation.Fill(store, store.GetInt(Generation.Key) + 1);
        Generation.Pad(store, 4000); // megabytes, so the write is still going when Main returns
        store.Commit();
        return 0;
    }

    private static void EndWhenInputCloses()
    {
        var watcher = new Thread(static () =>
        {
            using Stream input = Console.OpenStandardInput();
            var sink = new byte[64];
            while (input.Read(sink) > 0)
            {
            }

            Environment.Exit(3);
        })
        {
            IsBackground = true,
            Name = "stdin watcher",
        };
        watcher.Start();
    }

    private static void Save(PreferenceStore store, bool safe)
    {
        if (safe)
        {
            store.Commit();
        }
        else
        {
            UnsafeWriter.WriteInPlace(store);
        }
    }
}
