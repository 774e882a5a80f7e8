using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Saves;

/// <summary>
/// The real game, headless and played by the bot, in a data folder; optionally as an unprivileged user, since
/// file permissions mean nothing to root. Also reads the save back the way a fresh launch does.
/// </summary>
internal static class GameRun
{
    public const int NobodyId = 65534;

    private static readonly string Program = Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll");
    private static readonly string Reader = Path.Combine(AppContext.BaseDirectory, "Ringfall.SaveReader.dll");

    public static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Why a permission test cannot run here, or null: as root it needs setpriv to drop to an ordinary user.</summary>
    public static string? PermissionSkipReason =>
        !OperatingSystem.IsLinux() ? "file permissions are tried on Linux only"
        : IsRoot && !File.Exists("/usr/bin/setpriv") ? "runs as root, which reads any file, and setpriv is missing to drop privileges"
        : null;

    public static DesktopProgram.Outcome Play(string dataDir, int frames, bool unprivileged = false, int seed = 3) =>
        Start(unprivileged, Program, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir);

    /// <summary>
    /// The game played by the bot in a process left running, its console lines drained and dropped (they would
    /// fill the pipe and stall it otherwise), for a test to kill or to change the disk under.
    /// </summary>
    public static Process StartInBackground(string dataDir, int seed, int frames, Action<string>? onErrorLine = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[]
        {
            Program, "--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", dataDir,
        })
        {
            start.ArgumentList.Add(arg);
        }

        Process game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += static (_, _) => { };
        game.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                onErrorLine?.Invoke(e.Data);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The profile a fresh launch finds in <paramref name="dataDir"/>, as "key=value" pairs.</summary>
    public static IReadOnlyDictionary<string, string> ReadSave(string dataDir)
    {
        DesktopProgram.Outcome read = Start(false, Reader, dataDir);
        Assert.True(read.ExitCode == 0, "save reader: " + read.Errors);
        return read.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(static line => line.Split('=', 2))
            .ToDictionary(static kv => kv[0], static kv => kv[1], StringComparer.Ordinal);
    }

    public static int Level(string dataDir) => int.Parse(ReadSave(dataDir)["level"], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Hands the folder (and everything in it) to the unprivileged user when the tests run as root.</summary>
    public static void GiveAway(string folder)
    {
        if (!IsRoot || OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (string path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.OtherRead);
            Chown(path);
        }
    }

    private static void Chown(string path)
    {
        using Process chown = Process.Start("chown", ["-h", $"{NobodyId}:{NobodyId}", path])!;
        chown.WaitForExit();
    }

    private static DesktopProgram.Outcome Start(bool unprivileged, string dll, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        bool drop = unprivileged && IsRoot;
        var start = new ProcessStartInfo(drop ? "/usr/bin/setpriv" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (drop)
        {
            foreach (string a in new[] { $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups", dotnet })
            {
                start.ArgumentList.Add(a);
            }

            start.Environment["HOME"] = Path.GetTempPath();
            start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        }

        start.ArgumentList.Add(dll);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + dll);
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(dll + " did not finish within five minutes.");
        }

        return new DesktopProgram.Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
