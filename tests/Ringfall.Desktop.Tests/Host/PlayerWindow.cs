using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// The desktop program in a real 540 x 960 window on a data folder, driven with xdotool as a player would: clicks
/// at points of the game's 1080 x 1920 canvas, typing and keys, each followed by a short pause. Killed when disposed.
/// </summary>
internal sealed class PlayerWindow : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process process;

    private PlayerWindow(Process process, string dataDir, string startFolder)
    {
        this.process = process;
        DataDir = dataDir;
        StartFolder = startFolder;
    }

    public string DataDir { get; }

    /// <summary>The folder the game was started from, as a player's shell would: the game leaves nothing in it.</summary>
    public string StartFolder { get; }

    public string WindowId { get; private set; } = "";

    /// <summary>Starts the game on <paramref name="dataDir"/> (with a frame limit far beyond any test, in case it is left running).</summary>
    public static PlayerWindow Open(string dataDir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Directory.CreateTempSubdirectory("ringfall-start-").FullName,
        };
        string silentCard = Path.Combine(Path.GetTempPath(), "ringfall-player-asound.conf");
        File.WriteAllText(silentCard, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["ALSA_CONFIG_PATH"] = silentCard;
        string[] args =
        [
            Path.Combine(AppContext.BaseDirectory, "Ringfall.Desktop.dll"), "--window", $"{Width}x{Height}", "--seed", "7",
            "--frames", "100000", "--data-dir", dataDir,
        ];
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        Process process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop program.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var window = new PlayerWindow(process, dataDir, start.WorkingDirectory);
        window.WindowId = window.FindWindow();
        Xdo("mousemove", "--window", window.WindowId, "10", "10");
        // A first picture shows the game is drawing frames and reading the keyboard.
        File.Delete(window.Screenshot());
        return window;
    }

    /// <summary>A click at a point of the canvas, measured from its centre with y up.</summary>
    public void Click(float canvasX, float canvasY)
    {
        int x = (int)MathF.Round((Width * 0.5f) + (canvasX * Width / 1080f));
        int y = (int)MathF.Round((Height * 0.5f) - (canvasY * Height / 1920f));
        Xdo("mousemove", "--window", WindowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdo("mousedown", "1");
        // Held for a few frames: the window library reads the button once a frame, so a press and release
        // between two frames of a slow (software-drawn) window would be lost.
        Thread.Sleep(300);
        Xdo("mouseup", "1");
        Thread.Sleep(250);
    }

    /// <summary>Clicks at a canvas point <paramref name="clicks"/> times, each press and release sent together, one every <paramref name="every"/>.</summary>
    public void ClickBurst(float canvasX, float canvasY, int clicks, TimeSpan every)
    {
        int x = (int)MathF.Round((Width * 0.5f) + (canvasX * Width / 1080f));
        int y = (int)MathF.Round((Height * 0.5f) - (canvasY * Height / 1920f));
        Xdo("mousemove", "--window", WindowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Xdo("click", "--repeat", clicks.ToString(CultureInfo.InvariantCulture), "--delay", ((int)every.TotalMilliseconds).ToString(CultureInfo.InvariantCulture), "1");
    }

    /// <summary>Gives the window the keyboard again, as a player clicking its title bar would.</summary>
    public void Focus() => Xdo("windowfocus", "--sync", WindowId);

    public void Type(string text) => Xdo("type", "--delay", "60", text);

    public void Key(string key) => Xdo("key", key);

    /// <summary>Presses the keys one after another, as quickly as a player's fingers: several may fall in one frame.</summary>
    public void Keys(params string[] keys) => Xdo(["key", .. keys]);

    /// <summary>Waits (half a minute at most) for the game's log to hold <paramref name="text"/>.</summary>
    public void WaitForLog(string text)
    {
        var clock = Stopwatch.StartNew();
        while (!Log().Contains(text, StringComparison.Ordinal))
        {
            if (clock.Elapsed > Patience || process.HasExited)
            {
                throw new TimeoutException($"The log never said \"{text}\".");
            }

            Thread.Sleep(50);
        }
    }

    public void Hold(string key, TimeSpan time)
    {
        Xdo("keydown", key);
        Thread.Sleep(time);
        Xdo("keyup", key);
    }

    /// <summary>Presses F12 and waits for the game to write the picture; returns its path.</summary>
    public string Screenshot()
    {
        const string Written = "Screenshot written to ";
        int before = CountOf(Log(), Written);
        var clock = Stopwatch.StartNew();
        string log;
        // Asked again each second: right after start the window may not take keys yet.
        for (int asked = 0; CountOf(log = Log(), Written) == before; Thread.Sleep(50))
        {
            if (clock.Elapsed > Patience)
            {
                throw new TimeoutException("The game wrote no screenshot.");
            }

            if (clock.Elapsed.TotalSeconds >= asked)
            {
                Key("F12");
                asked++;
            }
        }

        int at = log.LastIndexOf(Written, StringComparison.Ordinal) + Written.Length;
        return log[at..log.IndexOf('\n', at)].Trim();
    }

    /// <summary>Quits the way a player does: Escape opens the exit pop-up, Yes quits.</summary>
    public int Quit()
    {
        Key("Escape");
        Click(190f, -90f);
        return WaitForExit();
    }

    /// <summary>
    /// Waits for the committed save to satisfy <paramref name="condition"/> and returns it; after a minute (only a
    /// game that never commits it meets that) returns the save as it is, for the test to show what is wrong.
    /// </summary>
    public IReadOnlyDictionary<string, string> CommittedWhen(Func<IReadOnlyDictionary<string, string>, bool> condition)
    {
        var clock = Stopwatch.StartNew();
        IReadOnlyDictionary<string, string> save = Committed();
        while (!condition(save) && clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            Thread.Sleep(100);
            save = Committed();
        }

        return save;
    }

    /// <summary>The game's log so far.</summary>
    public string Log()
    {
        string path = Path.Combine(DataDir, "ringfall.log");
        if (!File.Exists(path))
        {
            return "";
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The save as committed to disk right now: each key's value as text.</summary>
    public IReadOnlyDictionary<string, string> Committed()
    {
        using JsonDocument save = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataDir, "prefs.json")));
        return save.RootElement.EnumerateObject().ToDictionary(
            static p => p.Name,
            static p => p.Value.GetProperty("value").ToString(),
            StringComparer.Ordinal);
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("The game did not quit.");
        }

        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(StartFolder, recursive: true);
    }

    private static int CountOf(string text, string part)
    {
        int count = 0;
        for (int at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    private static void Xdo(params string[] args)
    {
        Run("xdotool", args);
        Thread.Sleep(120);
    }

    private string FindWindow()
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience && !process.HasExited)
        {
            string found = Run("xdotool", "search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "Ringfall").Trim();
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
