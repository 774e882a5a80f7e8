/*
 * Runs the save reader on a data folder in a child process and turns its "key=value" output lines
 * into a dictionary. A failed start, a run over sixty seconds or a non-zero exit code throws.
 */
using System.Diagnostics;

namespace Ringfall.Game.Tests.TestSupport;

/// <summary>Starts the save reader in a process of its own: what a fresh launch of the game finds in a data folder.</summary>
internal static class SaveReaderProcess
{
    private static readonly string ReaderPath = Path.Combine(AppContext.BaseDirectory, "Ringfall.SaveReader.dll");

    public static IReadOnlyDictionary<string, string> Read(string dataDir)
    {
        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ReaderPath);
        info.ArgumentList.Add(dataDir);

        using Process process = Process.Start(info) ?? throw new InvalidOperationException("the save reader did not start");
        // Both streams are read while the child runs. If they were read only after the wait, a
        // full pipe would block the child and the wait would time out.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new InvalidOperationException("the save reader did not finish");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the save reader ended with {process.ExitCode}: {errors.Result}");
        }

        // Splits at the first "=" only, so "a=b=c" gives "a" and "b=c". Each line needs an "=" and
        // a key of its own, or this throws.
        return output.Result
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(static line => line.Split('=', 2))
            .ToDictionary(static kv => kv[0], static kv => kv[1], StringComparer.Ordinal);
    }

    /// <summary>
    /// Prefers the dotnet host already running, then a non-empty DOTNET_HOST_PATH, and last plain
    /// "dotnet", found by the system's search.
    /// </summary>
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
