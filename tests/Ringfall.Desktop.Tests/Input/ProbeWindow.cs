using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Input;

/// <summary>
/// The desktop program running its input probe scene in a real window, with its "probe:" log lines collected
/// as they arrive and xdotool to act on the window. Killed when disposed.
/// </summary>
internal sealed class ProbeWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process process;
    private readonly ConcurrentQueue<string> lines = new();

    private ProbeWindow(Process process) => this.process = process;

    public string WindowId { get; private set; } = "";

    public IReadOnlyList<string> ProbeLines => [.. lines.Where(l => l.StartsWith("probe: ", StringComparison.Ordinal)).Select(l => l["probe: ".Length..])];

    public static ProbeWindow Open(string window, string scene = "InputProbe")
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // A sound card that swallows everything: the sound output runs for real, silently, where ALSA exists
        // (without real-time pacing, so short clips finish almost at once).
        string silentCard = Path.Combine(Path.GetTempPath(), "ringfall-probe-asound.conf");
        File.WriteAllText(silentCard, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["ALSA_CONFIG_PATH"] = silentCard;
        foreach (string arg in new[] { Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), "--scene", scene, "--window", window, "--frames", "5400", "--data-dir", Path.Combine(Path.GetTempPath(), "ringfall-probe") })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop program.");
        var probe = new ProbeWindow(process);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                probe.lines.Enqueue(e.Data);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        probe.WaitFor("ready");
        probe.WindowId = probe.FindWindow();
        Thread.Sleep(500); // let a few frames run so the window is mapped and reading input
        return probe;
    }

    /// <summary>Waits until a probe line equal to <paramref name="line"/> has arrived.</summary>
    public void WaitFor(string line)
    {
        var clock = Stopwatch.StartNew();
        while (!ProbeLines.Contains(line))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                throw new TimeoutException($"No probe line '{line}'. Got: {string.Join(" | ", ProbeLines)}");
            }

            Thread.Sleep(50);
        }
    }

    /// <summary>Runs xdotool, then pauses briefly so the game sees each step in a frame of its own.</summary>
    public void Xdo(params string[] args)
    {
        string output = Run("xdotool", args);
        _ = output;
        Thread.Sleep(150);
    }

    public void MoveTo(int x, int y) => Xdo("mousemove", "--window", WindowId, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private string FindWindow()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            string found = Run("xdotool", "search", "--pid", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Ringfall").Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[^1].Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process tool = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
