using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// The memory yardstick for the window: a plain raylib window of the game's size drawing the meshes of the game's
/// first level (taken from the scene once) in a bare loop, with no renderer, UI, fonts or smoothing. Its resident
/// memory, against the game's under --bench-play, is what the game's own drawing adds over raylib and the GL driver.
/// </summary>
internal static class BareWindowBench
{
    private const int LevelFrames = 30;

    public static int Run(HostOptions options, HostAdditions additions)
    {
        int frames = options.Frames ?? 300;
        return BenchWindow.Run(options, additions, "--bench-bare", "Ringfall bare window", ConfigFlags.ResizableWindow,
            (world, viewport) => Measure(world, viewport, frames));
    }

    private static int Measure(World world, ViewportRect viewport, int frames)
    {
        for (int i = 0; i < LevelFrames; i++)
        {
            world.RunFrame(1f / 60f);
        }

        using var bare = new BareMeshLoop(world);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            bare.Draw(viewport);
            Raylib.EndDrawing();
        }

        watch.Stop();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-bare: {bare.DrawCount} mesh draws, {frames / watch.Elapsed.TotalSeconds:F1} fps; RSS {self.WorkingSet64 / 1048576.0:F0} MB, peak {self.PeakWorkingSet64 / 1048576.0:F0} MB"));
        return 0;
    }
}
