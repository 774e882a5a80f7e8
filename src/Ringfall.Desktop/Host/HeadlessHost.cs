using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;

namespace Ringfall.Desktop.Host;

/// <summary>
/// The game without a window: 60 simulated frames per second, run as fast as the machine allows. Everything the game
/// times goes by the simulated clock, the date and time of day too, so a seed and a number of frames give the same
/// run on every machine and every day.
/// </summary>
internal static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;

    /// <summary>The date a headless run starts on: late enough in a month that a fresh save's daily sign-in is due.</summary>
    public static readonly DateTimeOffset SimulatedStart = new(2026, 6, 20, 10, 0, 0, TimeSpan.Zero);

    public static int Run(HostOptions options, HostAdditions additions)
    {
        using DataFolderLock? folderLock = SingleCopy.Claim(options, out bool refused);
        if (refused)
        {
            return 1;
        }

        ViewportRect viewport = ViewportRect.Fit(options.Window.Width, options.Window.Height);
        if (options.Screenshot is not null)
        {
            Log.Warning("--screenshot needs a window; no picture is written in headless mode.");
        }

        var clock = new ManualClock();
        MixdownAudioOutput? recorder = StartRecording(options, clock);
        World? started = GameStartup.CreateWorld(options, additions, viewport, clock, new SimulatedWallClock(SimulatedStart, clock), recorder);
        if (started is null)
        {
            return 1;
        }

        World world = started;
        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop = true;
        };

        for (long frame = 0; ; frame++)
        {
            clock.Advance(FrameSeconds);
            world.RunFrame();
            recorder?.Pump();
            if (world.App.QuitRequested)
            {
                world.App.NotifyQuit();
                return FinishRecording(options, recorder);
            }

            if (stop || frame + 1 >= options.Frames)
            {
                // The run ends the way closing the window does: focus goes, the game pauses, then it quits.
                world.App.NotifyFocus(false);
                world.App.NotifyPause(true);
                world.App.NotifyQuit();
                return FinishRecording(options, recorder);
            }
        }
    }

    private static MixdownAudioOutput? StartRecording(HostOptions options, ManualClock clock)
    {
        if (options.RecordAudio is null)
        {
            return null;
        }

        HashSet<string>? only = options.RecordClips is { } names
            ? new HashSet<string>(names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal)
            : null;
        var recorder = new MixdownAudioOutput(() => clock.Seconds, only is null ? null : only.Contains);
        return recorder;
    }

    private static int FinishRecording(HostOptions options, MixdownAudioOutput? recorder)
    {
        if (recorder is null || options.RecordAudio is not { } path)
        {
            return 0;
        }

        try
        {
            recorder.SaveWav(path);
            Log.Info($"Sound mix written to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound mix could not be written to {path}: {e.Message}");
            return 1;
        }
    }
}
