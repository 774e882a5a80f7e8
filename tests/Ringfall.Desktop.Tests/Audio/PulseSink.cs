/*
 * Makes a null sink on the running PulseAudio server with pactl and records its monitor to a WAV
 * file with parec. Create comes first, then StartRecording; the program to be heard must be
 * pointed at Name, and StopRecording must come before the file is read. Dispose ends a recording
 * still running and takes the sink off the server again.
 */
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
        // Eight random hex digits keep the name from colliding with another sink on the same
        // server.
        string name = "ringfall_test_" + Guid.NewGuid().ToString("N")[..8];
        (int code, string output) = Run("pactl", "load-module", "module-null-sink", "sink_name=" + name);
        if (code != 0)
        {
            throw new InvalidOperationException("could not make a null sink: " + output);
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
