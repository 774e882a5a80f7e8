using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Rendering;

namespace Ringfall.Desktop.Host;

/// <summary>The game without a window: 60 simulated frames per second, run as fast as the machine allows.</summary>
internal static class HeadlessHost
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(HostOptions options)
    {
        ViewportRect viewport = ViewportRect.Fit(options.Window.Width, options.Window.Height);
        if (options.Screenshot is not null)
        {
            Log.Warning("--screenshot needs a window; no picture is written in headless mode.");
        }

        World? started = GameStartup.CreateWorld(options, viewport);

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
            world.RunFrame(FrameSeconds);
            if (world.App.QuitRequested)
            {
                world.App.NotifyQuit();
                return 0;
            }

            if (stop || frame + 1 >= options.Frames)
            {
                // As a phone closing the app: focus goes, the app pauses, then it quits.
                world.App.NotifyFocus(false);
                world.App.NotifyPause(true);
                world.App.NotifyQuit();
                return 0;
            }
        }
    }
}
