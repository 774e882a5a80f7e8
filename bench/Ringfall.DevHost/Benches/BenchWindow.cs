using Raylib_cs;
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Timing;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// The window benches' common start: a window of the asked size with no frame-rate cap, the game started in it on
/// simulated time as headless runs are (so every run plays the same frames and runs compare), then the bench, then
/// the window closed.
/// </summary>
internal static class BenchWindow
{
    public static int Run(HostOptions options, HostAdditions additions, string option, string title, ConfigFlags flags, Func<World, ViewportRect, int> bench)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Window.Width, options.Window.Height, title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{option} needs a display (run under xvfb-run).");
            return 1;
        }

        try
        {
            Raylib.SetTargetFPS(0);
            ViewportRect viewport = ViewportRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var clock = new ManualClock();
            World? world = GameStartup.CreateWorld(options, additions, viewport, clock, new SimulatedWallClock(HeadlessHost.SimulatedStart, clock));
            return world is null ? 1 : bench(world, viewport);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
