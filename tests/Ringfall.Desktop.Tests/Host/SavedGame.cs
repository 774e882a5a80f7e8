using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>What a fresh launch finds in a data folder: the save reader's "key=value" lines, run in a process of its own.</summary>
internal static class SavedGame
{
    public static IReadOnlyDictionary<string, string> Read(string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ringfall.SaveReader.dll"));
        start.ArgumentList.Add(folder);
        using Process reader = Process.Start(start) ?? throw new InvalidOperationException("the save reader did not start");
        string output = reader.StandardOutput.ReadToEnd();
        reader.WaitForExit();
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(static line => line.Split('=', 2))
            .ToDictionary(static kv => kv[0], static kv => kv[1], StringComparer.Ordinal);
    }
}
