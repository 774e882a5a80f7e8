using System.Diagnostics;

namespace Ringfall.Desktop.Tests.Audio;

/// <summary>
/// A PulseAudio null sink of the test's own, recorded from its monitor: the game's real sound output, as the
/// device receives it. <see cref="SkipReason"/> says why there is none (no PulseAudio server or tools).
/// </summary>
internal sealed class PulseSink : IDisposable
{
    /// <summary>
    /// The module index that pactl load-module printed, trimmed; Dispose unloads exactly this
    /// module by it.
    /// </summary>
    private readonly string module;
    /// <summary>
    /// Null until StartRecording, so StopRecording and Dispose must cope with a sink that never
    /// recorded.
    /// </summary>
    private Process? recorder;

    private PulseSink(string name, string module)
    {
        Name = name;
        this.module = module;
    }

    /// <summary>
    /// Null means the test can run. The display is asked about first, then the server: a missing
    /// pactl throws Win32Exception, while an unreachable server gives a non-zero exit code.
    /// </summary>
    public static string? SkipReason
    {
        get
        {
            if (DisplayCheck.SkipReason is { } noDisplay)
            {
                return noDisplay;
            }

            try
            {
                return Run("pactl", "info").ExitCode == 0 ? null : "needs a running PulseAudio server";
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return "needs PulseAudio's pactl and parec";
            }
        }
    }

    public string Name { get; }

    public static PulseSink Create()
    {
        string name = "ringfall_test_" + Guid.NewGuid().ToString("N")[..8];
        (int asked, string previousDefault) = Run("pactl", "get-default-sink");
        (int code, string output) = Run("pactl", "load-module", "module-null-sink", "sink_name=" + name);
        if (code != 0)
        {
            throw new InvalidOperationException("could not make a null sink: " + output);
        }

        // A new sink may become the server's default, and then every other program's sound would be recorded
        // with the game's; the old default is put back, so only the game, sent here by name, plays into it.
        if (asked == 0 && previousDefault.Trim() is { Length: > 0 } previous)
        {
            _ = Run("pactl", "set-default-sink", previous);
        }

        return new PulseSink(name, output.Trim());
    }

    public void StartRecording(string wav)
    {
        var start = new ProcessStartInfo("parec") { UseShellExecute = false };
        foreach (string arg in new[] { "-d", Name + ".monitor", "--format=s16le", "--rate=44100", "--channels=2", "--file-format=wav", wav })
        {
            start.ArgumentList.Add(arg);
        }

        recorder = Process.Start(start);
        // Gives parec time to connect before the caller starts making sound.
        Thread.Sleep(300);
    }

    /// <summary>
    /// Records the one stream <paramref name="game"/> plays into this sink, and nothing else that reaches it (on a
    /// shared machine other programs' sound can be routed to any sink). Waits until the game has opened its
    /// stream; the recording ends when the stream does.
    /// </summary>
    public void RecordStreamOf(Process game, string wav)
    {
        int? stream = null;
        var waited = Stopwatch.StartNew();
        while (stream is null && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1))
        {
            stream = StreamOf(game.Id);
            if (stream is null)
            {
                Thread.Sleep(20);
            }
        }

        if (stream is not { } index)
        {
            throw new InvalidOperationException("the game opened no sound stream");
        }

        var start = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in new[] { "--monitor-stream=" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), "--format=s16le", "--rate=44100", "--channels=2", "--file-format=wav", wav })
        {
            start.ArgumentList.Add(arg);
        }

        recorder = Process.Start(start);
        recorder?.StandardError.ReadToEndAsync();
    }

    /// <summary>The index of the sink input that the process <paramref name="pid"/> plays into this sink, if any.</summary>
    private int? StreamOf(int pid)
    {
        (int code, string listing) = Run("pactl", "list", "sink-inputs");
        if (code != 0)
        {
            return null;
        }

        int? current = null;
        string pidText = "application.process.id = \"" + pid.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\"";
        foreach (string raw in listing.Split('\n'))
        {
            string line = raw.Trim();
            if (line.StartsWith("Sink Input #", StringComparison.Ordinal))
            {
                current = int.Parse(line["Sink Input #".Length..], System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (line == pidText && current is not null)
            {
                return current;
            }
        }

        return null;
    }

    public void StopRecording()
    {
        if (recorder is { HasExited: false })
        {
            Thread.Sleep(300);
            // Asked to stop (not killed) so that parec writes the WAV header's lengths.
            _ = Run("kill", "-INT", recorder.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (!recorder.WaitForExit(5000))
            {
                recorder.Kill();
            }
        }
    }

    public void Dispose()
    {
        // The recorder goes before the sink it listens to. After an earlier StopRecording this
        // call finds parec exited and does nothing.
        StopRecording();
        recorder?.Dispose();
        _ = Run("pactl", "unload-module", module);
    }

    private static (int ExitCode, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using Process process = Process.Start(start)!;
        // Read to the end before waiting: a program blocked on a full pipe would never exit.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
