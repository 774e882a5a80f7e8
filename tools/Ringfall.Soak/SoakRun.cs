/*
 * Plays the game without a window in one of two modes, a bot climbing levels or an untouched start
 * screen, and turns what it saw into an exit code. Run sets up logging and the world, then hands
 * over to RunLevels or RunIdle, which step the world frame by frame and return the frames played.
 * Both loops use CheckPools and Remember, which add to the shared findings list and memory text.
 * Run prints these once the loop has ended; memory figures are only reported and do not become
 * findings.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Soak;

/// <summary>
/// One long headless run of the whole game at a simulated 60 frames per second, watched from outside the game: the
/// level reached, frames since the last win (a stall), every warning and error line, the pools against their
/// MaxCount and the splash list against its pools, and the process's resident memory at fixed points.
/// </summary>
internal sealed class SoakRun(SoakOptions options)
{
    private const float FrameSeconds = 1f / 60f;
    /// <summary>
    /// In frames: at 1/60 s a frame, the pools are checked once every simulated second.
    /// </summary>
    private const int CheckEvery = 60;
    private static readonly DateTimeOffset SimulatedStart = new(2026, 6, 20, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// A single entry is enough to make Run return 1.
    /// </summary>
    private readonly List<string> findings = [];
    private readonly StringBuilder memory = new();

    public int Run()
    {
        string dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("ringfall-soak-").FullName;
        Log.SilenceConsole();
        var log = new CountingLogSink();
        // The sink goes in before the store is opened and the game boots, so warnings and errors
        // logged by those steps are counted too.
        Log.AddSink(log);
        Log.UseFile(dataDir);
        var clock = new ManualClock();
        var world = new World(clock, new SimulatedWallClock(SimulatedStart, clock)) { Preferences = PreferenceStore.Open(dataDir) };
        world.Random.Reseed(options.Seed);
        world.Viewport.Width = 540;
        world.Viewport.Height = 960;
        if (!GameBoot.Start(world, new GameOptions { Autoplay = !options.Idle, Seed = options.Seed, DataDir = dataDir }))
        {
            Console.Error.WriteLine("soak: the game did not start");
            return 1;
        }

        var timer = Stopwatch.StartNew();
        long frames = options.Idle ? RunIdle(world) : RunLevels(world);
        // Errors fail the run, while warnings are only counted and printed.
        if (log.Errors > 0)
        {
            findings.Add($"{log.Errors} error lines");
        }

        string what = options.Idle ? "idle start screen" : $"seed {options.Seed}";
        Console.WriteLine($"soak {what}: {frames} frames in {timer.Elapsed.TotalSeconds:F0} s, level reached {PlayerManager.Instance.CurrentLevel}, "
            + $"warnings {log.Warnings}, errors {log.Errors}; memory {memory}");
        foreach (string line in log.FirstLines)
        {
            Console.WriteLine("  " + line);
        }

        foreach (string finding in findings)
        {
            Console.WriteLine("  FAULT " + finding);
        }

        return findings.Count == 0 ? 0 : 1;
    }

    private long RunLevels(World world)
    {
        // Levels at which memory is noted: with 200 levels asked for, 10, 100 and 200.
        int[] marks = [10, options.Levels / 2, options.Levels];
        int nextMark = 0;
        int lastLevel = PlayerManager.Instance.CurrentLevel;
        long lastWinFrame = 0;
        long frame = 0;
        // The target is a level to reach, not a number of wins, so a data folder whose save
        // already stands there plays no frames.
        while (PlayerManager.Instance.CurrentLevel < options.Levels)
        {
            world.RunFrame(FrameSeconds);
            frame++;
            int level = PlayerManager.Instance.CurrentLevel;
            if (level != lastLevel)
            {
                lastLevel = level;
                lastWinFrame = frame;
                // A loop, because one level change can satisfy several marks: with 20 levels the
                // marks are 10, 10 and 20, and reaching level 10 records the first two.
                while (nextMark < marks.Length && level >= marks[nextMark])
                {
                    Remember($"level {marks[nextMark]}");
                    nextMark++;
                }
            }

            // Counted from the last level change, or from the start before the first one. With the
            // default of 20,000 frames, the run stops on frame 20,001 without a change.
            if (frame - lastWinFrame > options.StallFrames)
            {
                findings.Add($"stalled on level {level + 1}: no win in {options.StallFrames} frames");
                break;
            }

            if (frame % CheckEvery == 0 && !CheckPools(frame))
            {
                break;
            }
        }

        return frame;
    }

    private long RunIdle(World world)
    {
        // For 60,000 idle frames the marks are 10,000, 30,000 and 60,000, giving an early figure
        // to compare the later ones with.
        long[] marks = [10_000, options.IdleFrames / 2, options.IdleFrames];
        int nextMark = 0;
        for (long frame = 1; frame <= options.IdleFrames; frame++)
        {
            world.RunFrame(FrameSeconds);
            if (frame % CheckEvery == 0 && !CheckPools(frame))
            {
                return frame;
            }

            if (nextMark < marks.Length && frame == marks[nextMark])
            {
                Remember($"frame {frame}");
                nextMark++;
            }
        }

        return options.IdleFrames;
    }

    /// <summary>Pools within their MaxCount, and the level's splash list within the pools that feed it.</summary>
    private bool CheckPools(long frame)
    {
        PoolManager pools = PoolManager.Instance;
        int splashCapacity = 0;
        foreach (string name in pools.PoolNames)
        {
            ObjectPool pool = pools.FindPool(name)!;
            // A pool filled exactly to MaxCount passes. The first breach ends the check and,
            // through the false result, the whole run, so it is reported once.
            if (pool.CopyList.Count > pool.MaxCount)
            {
                findings.Add($"frame {frame}: pool {name} holds {pool.CopyList.Count} copies, more than its MaxCount {pool.MaxCount}");
                return false;
            }

            splashCapacity += pool.MaxCount;
        }

        // Without a GamePlay instance there is no splash list to check, and the result rests on
        // the pools alone.
        if (GamePlay.Instance is { } play && play.PintaiLizi.Count > splashCapacity)
        {
            findings.Add($"frame {frame}: {play.PintaiLizi.Count} splash marks listed, more than all pools hold");
            return false;
        }

        return true;
    }

    private void Remember(string when)
    {
        // A full collection first, so the figure is what the game keeps, not garbage waiting for the collector.
        GC.Collect();
        // Finalizers can let go of further objects, which the second collection then picks up.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using Process self = Process.GetCurrentProcess();
        long rss = self.WorkingSet64 / (1024 * 1024);
        long heap = GC.GetTotalMemory(forceFullCollection: false) / 1024;
        memory.Append(CultureInfo.InvariantCulture, $"[{when}: RSS {rss} MB, managed {heap} KB] ");
    }
}
