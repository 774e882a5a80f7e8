using System.Diagnostics;
using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;

namespace Ringfall.Bench;

/// <summary>
/// The whole game played headless by the bot for a fixed number of simulated 60 Hz frames, with a save file in a
/// fresh folder: time per frame (mean and percentiles), the level builds (each the frame that loaded a level), and
/// the memory allocated and the gen-0 collections in the frames between level builds. Adverts answer at once, so a
/// seed and a frame count give the same run on any machine.
/// The bytes between builds are split by the world's copy ledger, which reads the thread's allocation count around
/// every template copy and every end-of-frame destruction: what the copies the game asks for (pooled effects, the
/// obstacles of each new top ring) and their destruction allocate, and everything else, which should be nothing.
/// Run: dotnet run -c Release --project bench/Ringfall.Bench -- play [--frames N] [--seed N] [--runs N] [--alloc-types]
/// [--copies] (copies between builds by template) [--builds] (the slowest builds and where their time went)
/// [--rings N] (normal levels with N rings instead of the level table's) [--no-warmup] (no compiling ahead)
/// </summary>
public static class PlayReport
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 600;

    public static int Run(string[] args)
    {
        int frames = IntArg(args, "--frames", 60_000);
        int seed = IntArg(args, "--seed", 7);
        int runs = IntArg(args, "--runs", 1);
        using AllocationSampler? sampler = args.Contains("--alloc-types") ? new AllocationSampler() : null;
        bool listCopies = args.Contains("--copies");
        bool listBuilds = args.Contains("--builds");
        int rings = IntArg(args, "--rings", 0);
        // As the hosts do: compile the game's code in the background from the start, and let it finish before
        // the measured frames, as it does while a player is still on the start screen.
        var warmupClock = Stopwatch.StartNew();
        Task<int> warmup = args.Contains("--no-warmup") ? Task.FromResult(0) : CodeWarmup.Start();
        warmup.ContinueWith(t => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"code compiled ahead: {t.Result} methods in {warmupClock.Elapsed.TotalSeconds:F2} s (background)")), TaskScheduler.Default);
        Log.SilenceConsole();
        var perFrame = new List<double>();
        var cpuPerFrame = new List<double>();
        for (int run = 0; run < runs; run++)
        {
            PlayResult result = PlayOnce(frames, seed, sampler, rings, warmup);
            perFrame.Add(result.MeanMicroseconds);
            cpuPerFrame.Add(result.CpuMicroseconds);
            result.Print(listCopies, listBuilds);
        }

        if (sampler is not null)
        {
            Console.WriteLine("allocation samples between builds (about one per 100 KB), by type:");
            foreach ((string type, int count) in sampler.Counts.OrderByDescending(pair => pair.Value).Take(25))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {count,6}  {type}"));
            }
        }

        if (runs > 1)
        {
            perFrame.Sort();
            cpuPerFrame.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"over {runs} runs: min {perFrame[0]:F2} us/frame, median {perFrame[runs / 2]:F2} us/frame; thread CPU min {cpuPerFrame[0]:F2}, median {cpuPerFrame[runs / 2]:F2} us/frame"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1} MB"));
        return 0;
    }

    private static PlayResult PlayOnce(int frames, int seed, AllocationSampler? sampler, int rings, Task warmup)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-play-" + Environment.ProcessId);
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }

        Directory.CreateDirectory(dataDir);
        var world = new World(new ManualClock()) { Preferences = PreferenceStore.Open(dataDir) };
        world.Preferences.WriteInBackground(); // as the game's hosts do
        world.Random.Reseed(seed);
        CopyLedger ledger = world.Templates.Ledger;
        ledger.Enabled = true;
        GameBoot.Start(world, new GameOptions { Autoplay = true, Seed = seed, DataDir = dataDir });
        AdsSetup.Settings = AdsSetup.Settings with { LoadDelaySeconds = 0 };
        AdsSetup.Service = new Ringfall.Game.PlatformServices.HouseAds.HouseAdService(world, AdsSetup.Settings);
        int loads = 0;
        world.Scenes.Loaded += _ =>
        {
            loads++;
            // The play controller builds its tower at its start, in the frame after the load.
            if (rings > 0 && GamePlay.Instance is { } play && !play.m_Reward)
            {
                play.tier = rings;
            }

            if (sampler is not null)
            {
                sampler.Paused = true;
            }
        };
        for (int i = 0; i < WarmUpFrames; i++)
        {
            world.RunFrame(FrameTime);
        }

        warmup.Wait();
        var result = new PlayResult(frames);
        ledger.Clear();
        var copyCounts = new CopyCounts(ledger);
        double cpuStart = ThreadCpu.Seconds();
        long start = Stopwatch.GetTimestamp();
        // A level is built over two frames: the one that loads the scene, and the next, whose first start steps
        // lay out the tower. Both count as the build; the frames between builds are steady play.
        bool startingLevel = false;
        for (int i = 0; i < frames; i++)
        {
            int loadsBefore = loads;
            if (sampler is not null)
            {
                sampler.Paused = startingLevel;
            }

            int gen0Before = GC.CollectionCount(0);
            long copiesBefore = ledger.Copies;
            long copyBytesBefore = ledger.CopyBytes + ledger.OwnBytes;
            long destroyBytesBefore = ledger.DestroyBytes;
            long copyTicksBefore = ledger.CopyTicks;
            long destroyTicksBefore = ledger.DestroyTicks;
            TimeSpan pauseBefore = GC.GetTotalPauseDuration();
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            world.RunFrame(FrameTime);
            long t1 = Stopwatch.GetTimestamp();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            int gen0 = GC.CollectionCount(0) - gen0Before;
            bool loaded = loads != loadsBefore;
            var frame = new FrameBytes(bytes, ledger.CopyBytes + ledger.OwnBytes - copyBytesBefore, ledger.DestroyBytes - destroyBytesBefore,
                (int)(ledger.Copies - copiesBefore));
            var split = new FrameSplit(
                Stopwatch.GetElapsedTime(0, ledger.CopyTicks - copyTicksBefore).TotalMicroseconds,
                Stopwatch.GetElapsedTime(0, ledger.DestroyTicks - destroyTicksBefore).TotalMicroseconds,
                (GC.GetTotalPauseDuration() - pauseBefore).TotalMicroseconds);
            result.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMicroseconds, loaded, startingLevel, frame, gen0, split, world.Scenes.ActiveScene);
            if (frame.Copies > 0)
            {
                copyCounts.TakeFrame(steady: !loaded && !startingLevel);
            }

            startingLevel = loaded;
        }

        result.TotalSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        result.SteadyCopies = copyCounts.Steady;

        result.CpuSeconds = ThreadCpu.Seconds() - cpuStart;
        world.App.NotifyFocus(false);
        world.App.NotifyPause(true);
        world.App.NotifyQuit();
        world.Preferences.WaitForWrites();
        Directory.Delete(dataDir, recursive: true);
        return result;
    }

    private static int IntArg(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private sealed class PlayResult(int frames)
    {
        private readonly List<double> frameMicros = new(frames);
        private readonly List<double> buildMicros = [];
        private readonly List<BuildRecord> builds = [];
        private long steadyBytes;
        private long steadyCopyBytes;
        private long steadyDestroyBytes;
        private long steadyOtherBytes;
        private int steadyCopies;
        private int framesWithOtherBytes;
        private int cleanRun;
        private int longestCleanRun;
        private long buildCopyBytes;
        private int buildCopies;
        private int steadyFrames;
        private int steadyGen0;
        private int buildGen0;
        private int framesWithBytes;

        public double TotalSeconds { get; set; }

        /// <summary>CPU time of the playing thread alone: steadier than the clock on a busy machine.</summary>
        public double CpuSeconds { get; set; }

        public Dictionary<string, (int Count, long Bytes)> SteadyCopies { get; set; } = [];

        public double CpuMicroseconds => CpuSeconds * 1e6 / frameMicros.Count;

        public double MeanMicroseconds => TotalSeconds * 1e6 / frameMicros.Count;

        /// <param name="loaded">The frame loaded a level's scene.</param>
        /// <param name="started">The frame after such a load, which starts the level.</param>
        public void Add(double micros, bool loaded, bool started, FrameBytes bytes, int gen0, FrameSplit split, string? scene)
        {
            frameMicros.Add(micros);
            if (loaded || started)
            {
                buildCopies += bytes.Copies;
                buildCopyBytes += bytes.Copying;
                var part = new BuildRecord(builds.Count + (started ? 0 : 1), scene ?? "?", micros, loaded ? micros : 0, started ? micros : 0, split.CopyMicros, split.DestroyMicros,
                    split.GcPauseMicros, gen0, bytes.Copies);
                if (started)
                {
                    buildMicros[^1] += micros;
                    builds[^1] = builds[^1].Plus(part);
                }
                else
                {
                    buildMicros.Add(micros);
                    builds.Add(part);
                }

                buildGen0 += gen0;
                return;
            }

            steadyFrames++;
            steadyBytes += bytes.Total;
            steadyCopyBytes += bytes.Copying;
            steadyDestroyBytes += bytes.Destroying;
            steadyOtherBytes += bytes.Other;
            steadyCopies += bytes.Copies;
            steadyGen0 += gen0;
            if (bytes.Total > 0)
            {
                framesWithBytes++;
            }

            if (bytes.Other != 0)
            {
                framesWithOtherBytes++;
                cleanRun = 0;
            }
            else
            {
                longestCleanRun = Math.Max(longestCleanRun, ++cleanRun);
            }
        }

        public void Print(bool listCopies, bool listBuilds)
        {
            frameMicros.Sort();
            buildMicros.Sort();
            CultureInfo c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Create(c,
                $"{frameMicros.Count} frames in {TotalSeconds:F2} s: {MeanMicroseconds:F2} us/frame, {16_666.7 / MeanMicroseconds:F0}x real time, thread CPU {CpuMicroseconds:F2} us/frame; " +
                $"p50 {At(frameMicros, 0.5):F1} p99 {At(frameMicros, 0.99):F1} max {frameMicros[^1]:F0} us"));
            Console.WriteLine(string.Create(c,
                $"level builds (load and first frame): {buildMicros.Count}, median {At(buildMicros, 0.5) / 1000:F2} ms, p90 {At(buildMicros, 0.9) / 1000:F2} ms, worst {At(buildMicros, 1) / 1000:F2} ms, gen-0 collections {buildGen0}"));
            Console.WriteLine(string.Create(c,
                $"between builds: {steadyFrames} frames, {steadyBytes} B allocated ({(double)steadyBytes / Math.Max(1, steadyFrames):F1} B/frame, {framesWithBytes} frames allocating), gen-0 collections {steadyGen0}"));
            Console.WriteLine(string.Create(c,
                $"  template copies: {steadyCopies} copies, {steadyCopyBytes} B; destroying objects: {steadyDestroyBytes} B; everything else: {steadyOtherBytes} B in {framesWithOtherBytes} frames"));
            Console.WriteLine(string.Create(c, $"  longest stretch of steady frames with nothing else allocated: {longestCleanRun}"));
            Console.WriteLine(string.Create(c, $"  level builds: {buildCopies} copies, {buildCopyBytes} B in copying"));
            if (listBuilds)
            {
                Console.WriteLine("  slowest builds (ms): total = load frame + first frame; of it copying, destroying, GC pauses; gen-0 GCs, copies, scene");
                foreach (BuildRecord b in builds.OrderByDescending(b => b.Micros).Take(8))
                {
                    Console.WriteLine(string.Create(c,
                        $"    {b.Micros / 1000:F2} = {b.LoadMicros / 1000:F2} + {b.StartMicros / 1000:F2}; copy {b.CopyMicros / 1000:F2}, destroy {b.DestroyMicros / 1000:F2}, GC {b.GcPauseMicros / 1000:F2}; {b.Gen0} GCs, {b.Copies} copies, {b.Scene} (build {b.Number})"));
                }

                BuildRecord all = builds.Aggregate(new BuildRecord(0, "", 0, 0, 0, 0, 0, 0, 0, 0), (sum, b) => sum.Plus(b));
                Console.WriteLine(string.Create(c,
                    $"  all {builds.Count} builds, mean ms: copy {all.CopyMicros / 1000 / builds.Count:F2}, destroy {all.DestroyMicros / 1000 / builds.Count:F2}, GC {all.GcPauseMicros / 1000 / builds.Count:F2}, other {(all.Micros - all.CopyMicros - all.DestroyMicros - all.GcPauseMicros) / 1000 / builds.Count:F2}"));
            }
            if (listCopies)
            {
                Console.WriteLine("  copies between builds, by template (count, bytes):");
                foreach ((string name, (int count, long copyBytes)) in SteadyCopies.OrderByDescending(pair => pair.Value.Bytes))
                {
                    Console.WriteLine(string.Create(c, $"    {count,6} {copyBytes,10}  {name}"));
                }
            }
        }

        private static double At(List<double> sorted, double q) =>
            sorted.Count == 0 ? 0 : sorted[Math.Min(sorted.Count - 1, (int)(q * sorted.Count))];
    }

    /// <summary>Of a frame's time: making copies, destroying objects, and the collector's pauses.</summary>
    private readonly record struct FrameSplit(double CopyMicros, double DestroyMicros, double GcPauseMicros);

    /// <summary>One level build (the load frame and the first frame), with where its time went.</summary>
    private readonly record struct BuildRecord(int Number, string Scene, double Micros, double LoadMicros, double StartMicros, double CopyMicros,
        double DestroyMicros, double GcPauseMicros, int Gen0, int Copies)
    {
        public BuildRecord Plus(BuildRecord b) => new(Math.Max(Number, b.Number), Scene.Length > 0 ? Scene : b.Scene, Micros + b.Micros, LoadMicros + b.LoadMicros,
            StartMicros + b.StartMicros, CopyMicros + b.CopyMicros, DestroyMicros + b.DestroyMicros, GcPauseMicros + b.GcPauseMicros,
            Gen0 + b.Gen0, Copies + b.Copies);
    }

    /// <summary>A frame's bytes: all of them, those of template copies and of destroying objects, and the rest.</summary>
    private readonly record struct FrameBytes(long Total, long Copying, long Destroying, int Copies)
    {
        public long Other => Total - Copying - Destroying;
    }

    /// <summary>The ledger's count by template, split between level builds and steady play, frame by frame.</summary>
    private sealed class CopyCounts(CopyLedger ledger)
    {
        private readonly Dictionary<string, (int Count, long Bytes)> seen = new(StringComparer.Ordinal);

        public Dictionary<string, (int Count, long Bytes)> Steady { get; } = new(StringComparer.Ordinal);

        public void TakeFrame(bool steady)
        {
            foreach ((string name, CopyTally tally) in ledger.ByTemplate)
            {
                (int count, long bytes) = seen.GetValueOrDefault(name);
                if (tally.Count == count)
                {
                    continue;
                }

                if (steady)
                {
                    (int steadyCount, long steadyBytes) = Steady.GetValueOrDefault(name);
                    Steady[name] = (steadyCount + tally.Count - count, steadyBytes + tally.Bytes - bytes);
                }

                seen[name] = (tally.Count, tally.Bytes);
            }
        }
    }
}
