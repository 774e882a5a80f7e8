using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Ringfall.Desktop.Tests.Input;

/// <summary>
/// The developer host running the input probe scene in a real window, with its "probe:" log lines collected
/// as they arrive and xdotool to act on the window. Killed when disposed.
/// Each step that the game reports is awaited before the next is sent: on a loaded machine several xdotool steps
/// can fall between two frames, and the game sees only where they left the pointer and the buttons.
/// </summary>
internal sealed class ProbeWindow : IDisposable
{
    // Generous: on a machine busy with other builds the program can take many seconds to open its window.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private readonly Process process;
    private readonly QuietDataFolder folder;
    private readonly ConcurrentQueue<string> lines = new();

    private ProbeWindow(Process process, QuietDataFolder folder)
    {
        this.process = process;
        this.folder = folder;
    }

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
        // (without real-time pacing, so short clips finish almost at once). The file sits in the window's own
        // folder, so a run starting elsewhere never reads it half written.
        var folder = new QuietDataFolder();
        string silentCard = Path.Combine(folder.Path, "asound.conf");
        File.WriteAllText(silentCard, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["ALSA_CONFIG_PATH"] = silentCard;
        foreach (string arg in new[] { DesktopProgram.DeveloperHost, "--scene", scene, "--window", window, "--frames", "100000", "--data-dir", folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop program.");
        var probe = new ProbeWindow(process, folder);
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

        // Keys go to the focused window; without a window manager nothing gives it focus but us.
        probe.Xdo("windowfocus", "--sync", probe.WindowId);
        return probe;
    }

    /// <summary>Waits until a probe line equal to <paramref name="line"/> has arrived.</summary>
    public void WaitFor(string line) => WaitFor(0, l => l == line, $"'{line}'");

    /// <summary>Waits until a probe line that <paramref name="match"/> accepts has arrived.</summary>
    public void WaitFor(Func<string, bool> match, string what) => WaitFor(0, match, what);

    /// <summary>Runs an xdotool step and waits until the game reports <paramref name="expected"/> after it.</summary>
    public void Act(string expected, params string[] xdotool)
    {
        int before = ProbeLines.Count;
        Xdo(xdotool);
        WaitFor(before, l => l == expected, $"'{expected}'");
    }

    /// <summary>Runs an xdotool step and waits until the game reports a line that <paramref name="match"/> accepts.</summary>
    public void Act(Func<string, bool> match, string what, params string[] xdotool)
    {
        int before = ProbeLines.Count;
        Xdo(xdotool);
        WaitFor(before, match, what);
    }

    /// <summary>Runs xdotool and waits for it to finish; nothing is known about what the game has seen yet.</summary>
    public void Xdo(params string[] args)
    {
        (int exit, _, string errors) = Run("xdotool", args);
        if (exit != 0)
        {
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({exit}): {errors}");
        }

        // Steps sent without waiting for a report get a short pause, which makes a frame of their own likely but
        // not sure; a check that needs one waits for the game's line instead (Act).
        Thread.Sleep(150);
    }

    public string[] MoveArgs(int x, int y) =>
        ["mousemove", "--window", WindowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)];

    public void MoveTo(int x, int y) => Xdo(MoveArgs(x, y));

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        folder.Dispose();
    }

    private void WaitFor(int from, Func<string, bool> match, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!ProbeLines.Skip(from).Any(match))
        {
            if (process.HasExited || clock.Elapsed > Patience)
            {
                throw new TimeoutException($"No probe line {what}. Got: {string.Join(" | ", ProbeLines)}");
            }

            Thread.Sleep(20);
        }
    }

    private string FindWindow()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            // Only a mapped window takes the pointer and the keyboard.
            (_, string found, _) = Run("xdotool", "search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Ringfall");
            found = found.Trim();
            if (found.Length > 0)
            {
                return found.Split('\n')[^1].Trim();
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The game's window did not appear.");
    }

    private static (int Exit, string Output, string Errors) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process tool = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        Task<string> errors = tool.StandardError.ReadToEndAsync();
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output, errors.Result);
    }
}
