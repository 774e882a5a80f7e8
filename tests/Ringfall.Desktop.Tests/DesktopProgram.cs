using System.Diagnostics;

namespace Ringfall.Desktop.Tests;

/// <summary>Runs the built desktop program in its own process, as a player or CI would.</summary>
internal static class DesktopProgram
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// The error output's lines less what the system's sound library prints by itself on a machine without a
        /// sound card ("ALSA lib ..."), which comes and goes with the machine, not with the game.
        /// </summary>
        public string[] GameErrorLines =>
            [.. Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => !line.StartsWith("ALSA lib ", StringComparison.Ordinal))];
    }

    /// <summary>
    /// Runs the program to its end. A run that names no data folder gets a quiet one of its own (see
    /// <see cref="QuietDataFolder"/>), never the player's.
    /// </summary>
    public static Outcome Run(params string[] args) => RunWith(new Dictionary<string, string>(), args);

    /// <summary>Runs the program as <see cref="Run"/> does, with these environment variables set for it.</summary>
    public static Outcome RunWith(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunInOwnFolder(Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), args, environment);

    /// <summary>Runs the developer host (the game with its check scenes and benches) as <see cref="Run"/> runs the game.</summary>
    public static Outcome RunDeveloper(params string[] args) => RunInOwnFolder(DeveloperHost, args, new Dictionary<string, string>());

    /// <summary>The developer host's program, built beside the tests.</summary>
    public static string DeveloperHost => Path.Combine(AppContext.BaseDirectory, "Ringfall.DevHost.dll");

    /// <summary>Runs another program built beside the tests (a tool, the save reader) the same way.</summary>
    public static Outcome RunDll(string program, string[] args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach ((string name, string value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        start.ArgumentList.Add(program);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop program.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();

        // Only a hung program meets this: it is several times the longest run's time on a machine busy with other builds.
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The desktop program did not finish within five minutes.");
        }

        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    private static Outcome RunInOwnFolder(string program, string[] args, IReadOnlyDictionary<string, string> environment)
    {
        using QuietDataFolder? own = args.Contains("--data-dir") ? null : new QuietDataFolder();
        string[] all = own is null ? args : [.. args, "--data-dir", own.Path];
        return RunDll(program, all, environment);
    }
}
