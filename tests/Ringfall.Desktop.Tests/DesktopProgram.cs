using System.Diagnostics;

namespace Ringfall.Desktop.Tests;

/// <summary>Runs the built desktop program in its own process, as a player or CI would.</summary>
internal static class DesktopProgram
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    public static Outcome Run(params string[] args) => RunDll(Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), args);

    /// <summary>Runs another program built beside the tests (a tool, the save reader) the same way.</summary>
    public static Outcome RunDll(string program, string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop program.");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        Task<string> errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The desktop program did not finish within two minutes.");
        }

        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }
}
