/*
 * Opens a window through BenchWindow and draws one world with three loops: the whole game frame,
 * the scene renderer alone, and a plain mesh loop to compare against. Run picks the scene and
 * frame count, Measure builds the drawers and alternates the loops, Time turns a run of frames
 * into a Sample of per-frame means, and Report prints the averages and the renderer-to-bare ratio.
 * The loops share the world, and the game-frame loop is the one that advances it.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Game.Content.Demo;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// Frame time of the demonstration scene through the renderer against a bare raylib loop drawing the same
/// meshes, in the same window and run, with no frame-rate cap. Rounds alternate so drift hits both alike.
/// </summary>
internal static class RenderBench
{
    /// <summary>
    /// Has to be at least 1, as Report averages the sample lists and Average throws on an empty
    /// one. With the default 300 frames, four rounds draw 4 x 3 x (30 + 300) = 3960 frames.
    /// </summary>
    private const int Rounds = 4;

    public static int Run(HostOptions options, HostAdditions additions)
    {
        int frames = options.Frames ?? 300;
        return BenchWindow.Run(options, additions with { FirstScene = additions.FirstScene ?? DemoScene.Name }, "--bench-render", "Ringfall render bench", ConfigFlags.Msaa4xHint,
            (world, viewport) => Measure(options, world, viewport, frames));
    }

    private static int Measure(HostOptions options, World world, ViewportRect viewport, int frames)
    {
        using FontSet fonts = FontSet.Load(options.FontPath);
        using var renderer = new SceneRenderer();
        using var picture = new PictureDrawer(renderer, fonts, null);
        world.RunFrame(1f / 60f);
        using var bare = new BareMeshLoop(world);

        var results = new Dictionary<string, List<Sample>>
        {
            ["game frame (tick + renderer + UI)"] = [],
            ["renderer only"] = [],
            ["bare raylib loop"] = [],
        };
        Action tick = () => world.RunFrame(1f / 60f);

        Action drawPicture = () => picture.Draw(world, viewport);
        Action drawScene = () => renderer.Draw(world, viewport);
        Action drawBare = () => bare.Draw(viewport);
        for (int round = 0; round < Rounds; round++)
        {
            results["game frame (tick + renderer + UI)"].Add(Time(frames, tick, drawPicture));
            // No tick here or in the bare loop, so the world stays where the game-frame loop left
            // it: by default 330 steps of 1/60 further on each round.
            results["renderer only"].Add(Time(frames, null, drawScene));
            results["bare raylib loop"].Add(Time(frames, null, drawBare));
        }

        Report(results, frames, bare.DrawCount, viewport);
        return 0;
    }

    /// <summary>Runs frames after a warm-up; returns mean milliseconds per frame, for drawing alone and in all, and bytes allocated per frame.</summary>
    private static Sample Time(int frames, Action? tick, Action draw)
    {
        // Thirty untimed frames keep first-use costs, such as JIT compilation, out of the means.
        for (int i = 0; i < 30; i++)
        {
            tick?.Invoke();
            Frame(draw);
        }

        var drawing = new Stopwatch();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            tick?.Invoke();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarPainter.Base);
            // This watch accumulates over the run and leaves out the tick, the clear and
            // EndDrawing, which count in the whole-frame time.
            drawing.Start();
            draw();
            // raylib holds batched drawing back until a flush; flushing here charges that work to
            // the drawing time instead of to EndDrawing.
            Rlgl.DrawRenderBatchActive();
            drawing.Stop();
            Raylib.EndDrawing();
        }

        total.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return new Sample(drawing.Elapsed.TotalMilliseconds / frames, total.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BarPainter.Base);
        draw();
        Raylib.EndDrawing();
    }

    private static void Report(Dictionary<string, List<Sample>> results, int frames, int draws, ViewportRect viewport)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"Render bench: {viewport.Width}x{viewport.Height} viewport, {draws} mesh draws, {Rounds} rounds of {frames} frames"));
        Console.WriteLine("  loop                                draw calls ms   whole frame ms   bytes/frame");
        foreach ((string name, List<Sample> samples) in results)
        {
            Console.WriteLine(string.Create(c, $"  {name,-34} {samples.Average(s => s.DrawMs),10:F3} {samples.Average(s => s.FrameMs),16:F3} {samples.Average(s => s.BytesPerFrame),13:F1}"));
        }

        // Looks the loops up by the keys Measure filled, so a key renamed there alone throws here.
        // The ratio divides means over the rounds: 3 ms against 2 ms prints x1.50.
        Sample renderer = Mean(results["renderer only"]);
        Sample bare = Mean(results["bare raylib loop"]);
        Console.WriteLine(string.Create(c, $"  renderer / bare: draw calls x{renderer.DrawMs / bare.DrawMs:F2}, whole frame x{renderer.FrameMs / bare.FrameMs:F2}"));
    }

    private static Sample Mean(List<Sample> samples) =>
        new(samples.Average(s => s.DrawMs), samples.Average(s => s.FrameMs), samples.Average(s => s.BytesPerFrame));

    private readonly record struct Sample(double DrawMs, double FrameMs, double BytesPerFrame);
}
