using System.Diagnostics;

namespace Ringfall.Engine.Tests.Preferences;

/// <summary>Starts the commit writer in its own process and kills it with SIGKILL once it is committing.</summary>
internal static class CrashWriterProcess
{
    private static readonly string WriterPath = Path.Combine(AppContext.BaseDirectory, "Ringfall.PrefsCrashWriter.dll");

    /// <summary>Runs the writer, waits until it reports that it is writing, lets it run for the given time, kills it.</summary>
    public static void RunAndKill(string dataDir, bool safe, TimeSpan runFor)
    {
        using Process process = StartWriting(dataDir, safe);
        try
        {
            Pause(runFor);
        }
        finally
        {
            process.Kill(); // SIGKILL on Unix: no handler, no flush, no finally blocks
            process.WaitForExit();
        }

        if (!OperatingSystem.IsWindows() && process.ExitCode != 128 + 9)
        {
            throw new InvalidOperationException($"the writer ended with {process.ExitCode}, not by SIGKILL");
        }
    }

    /// <summary>
    /// Runs the writer's "exit" mode to its end: one large commit handed to the writer thread, then a normal end
    /// of the process at once.
    /// </summary>
    public static void CommitAndExit(string dataDir)
    {
        using Process process = Start(dataDir, "exit");
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            process.WaitForExit();
            throw new TimeoutException("the writer did not end after its commit");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the writer ended with {process.ExitCode}: {errors.Result}");
        }
    }

    /// <summary>Starts the writer and returns once it reports that it is committing; killed if it never does.</summary>
    public static Process StartWriting(string dataDir, bool safe)
    {
        Process process = Start(dataDir, safe ? "safe" : "unsafe");
        try
        {
            Task<string?> ready = process.StandardOutput.ReadLineAsync();
            if (!ready.Wait(TimeSpan.FromMinutes(2)) || ready.Result != "ready")
            {
                throw new InvalidOperationException("the writer did not get ready: " + process.StandardError.ReadToEnd());
            }

            return process;
        }
        catch
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
            throw;
        }
    }

    private static Process Start(string dataDir, string mode)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            // The writer ends when this pipe closes, so it cannot outlive a test process that dies before its kill.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(WriterPath);
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add(mode);
        info.Environment["DOTNET_TieredPGO"] = "0";
        // No debugger pipes or diagnostic socket: a killed process cannot remove them, and would leave three files
        // in the temp folder for every kill.
        info.Environment["DOTNET_EnableDiagnostics"] = "0";

        return Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
    }

    private static void Pause(TimeSpan span)
    {
        // Sleep for the whole milliseconds, spin for the rest, so kills land anywhere inside a commit.
        var clock = Stopwatch.StartNew();
        if (span.TotalMilliseconds >= 1)
        {
            Thread.Sleep((int)span.TotalMilliseconds);
        }

        while (clock.Elapsed < span)
        {
            Thread.SpinWait(20);
        }
    }

    private static string DotnetHost()
    {
        string? running = Environment.ProcessPath;
        if (running is not null && Path.GetFileNameWithoutExtension(running) == "dotnet")
        {
            return running;
        }

        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
