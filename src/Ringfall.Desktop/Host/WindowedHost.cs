/*
 * Runs the game in a window, from claiming the data folder to closing the window again. Run does
 * the set-up and clean-up around Loop, which creates the world and steps it once per pass. Input
 * and drawing happen inside the world's frame, through the two hooks Loop installs, and both read
 * the viewport field that Loop refreshes before each step. Every way out of the running loop saves
 * the window's place, then goes through Finish, which takes the last picture before the game hears
 * it is closing.
 */
using Raylib_cs;
using Ringfall.Desktop.Audio;
using Ringfall.Desktop.Input;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlayerData;

namespace Ringfall.Desktop.Host;

/// <summary>
/// The windowed game: opens a resizable window, runs the world's frames in real time and draws each one
/// from the world's after-late-tick hook. Ends when the player closes the window, the game quits, or the
/// requested number of frames has run.
/// </summary>
internal sealed class WindowedHost
{
    /// <summary>
    /// Serves twice: as the frame cap when the world asks for none, and as the length of the first
    /// step, 1/60 of a second.
    /// </summary>
    private const int DefaultFrameRate = 60;
    private const string NoWindow = "Could not open a window (is there a display?). Try --headless.";

    private readonly HostOptions options;
    private readonly HostAdditions additions;
    private readonly RaylibAudioOutput? audio;
    /// <summary>
    /// The input and drawing hooks read this field when they run, not when they are installed, so
    /// they see the size measured for the current frame.
    /// </summary>
    private ViewportRect viewport;
    /// <summary>
    /// Starts at -1, which no wanted rate equals, so the first call sets the cap.
    /// </summary>
    private int appliedFrameRate = -1;

    private WindowedHost(HostOptions options, HostAdditions additions, RaylibAudioOutput? audio)
    {
        this.options = options;
        this.additions = additions;
        this.audio = audio;
    }

    /// <summary>
    /// Claims the folder before anything else, because a second copy must stop before it touches
    /// the save. The lock is held until this method returns, after the window has closed. A null
    /// lock with refused false is no obstacle: the game goes on without one.
    /// </summary>
    public static int Run(HostOptions options, HostAdditions additions)
    {
        using DataFolderLock? folderLock = SingleCopy.Claim(options, out bool refused);
        if (refused)
        {
            return AlreadyRunningNotice.Show(options);
        }

        if (DisplayPresence.Missing)
        {
            Log.Error(NoWindow);
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool multisample = options.Smoothing == EdgeSmoothing.Multisample;
        // raylib reads these flags when the window is created, so they must be set before
        // InitWindow. Multisampling is only a hint here; SmoothEdges checks later whether the
        // window got it.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (multisample ? ConfigFlags.Msaa4xHint : 0));
        // The parser accepts sizes from 64 pixels up, so a typed 100x400 arrives here and opens as
        // 180x400.
        WindowSize size = options.Window.AtLeastMinimum();
        if (size != options.Window)
        {
            Log.Info($"A {options.Window} window is too small to play in; opening it at {size}.");
        }

        using CaptureFolder captures = CaptureFolder.OpenWindowInside(() => Raylib.InitWindow(size.Width, size.Height, "Ringfall"));
        if (!Raylib.IsWindowReady())
        {
            Log.Error(NoWindow);
            return 1;
        }

        RaylibAudioOutput? audio = null;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (its exit pop-up)
            WindowIcon.Set();
            Raylib.SetWindowMinSize(WindowSize.Minimum.Width, WindowSize.Minimum.Height);
            audio = RaylibAudioOutput.TryOpen();
            // Loop disposes the fonts, renderer and off-screen picture as it returns, before the
            // finally block closes the window whose graphics context they need.
            return new WindowedHost(options, additions, audio).Loop();
        }
        finally
        {
            audio?.Close(); // unloads every clip and closes the device before the window goes
            Raylib.CloseWindow();
        }
    }

    private int Loop()
    {
        using FontSet fonts = FontSet.Load(options.FontPath);
        using var renderer = new SceneRenderer { Parts = additions.Parts };
        using var picture = new PictureDrawer(renderer, fonts, SmoothEdges(options.Smoothing), additions.Parts);
        // The world is created with the viewport, so it has to be measured first.
        UpdateViewport();
        World? started = GameStartup.CreateWorld(options, additions, viewport, new SystemClock(), new SystemWallClock(), audio);
        if (started is null)
        {
            return 1;
        }

        World world = started;
        var window = new WindowMemory(GameSettings.Of(world));
        // This may resize the window after the viewport was measured; the loop measures it again
        // before the first frame.
        window.Restore(options.WindowChosen);
        var lifecycle = new WindowLifecycle(world);
        using var input = new DesktopInput(world);
        var screenshots = new ScreenshotKey(GameStartup.DataDirOf(options), input);
        world.InputPhase = () => input.Pump(viewport);
        // The F12 picture is taken before EndDrawing, which swaps the buffers and shows the frame.
        // The watcher is told only after that.
        world.AfterLateTick = () =>
        {
            Raylib.BeginDrawing();
            picture.Draw(world, viewport);
            screenshots.AfterDraw(viewport);
            Raylib.EndDrawing();
            additions.Watcher?.Presented(renderer);
        };

        for (long frame = 0; ; frame++)
        {
            if (Raylib.WindowShouldClose())
            {
                window.Save();
                Finish(world, picture, () => lifecycle.DeliverClose());
                return 0;
            }

            // Keys are read inside RunFrame, so this sees the F11 press collected in the previous
            // frame. It comes before UpdateViewport so that a fullscreen change can already count
            // in this frame's size.
            window.Follow(input.PressedThisFrame(KeyboardKey.F11));

            lifecycle.Poll();
            UpdateViewport();
            viewport.CopyTo(world.Viewport);
            ApplyFrameRate(world);
            if (frame == 0)
            {
                world.RunFrame(1f / DefaultFrameRate); // the start-up's loading time is not play time
            }
            else
            {
                world.RunFrame();
            }

            // The game asked to quit by itself, so only the quit notice is sent, without the focus
            // loss and pause that a closed window delivers first.
            if (world.App.QuitRequested)
            {
                window.Save();
                Finish(world, picture, world.App.NotifyQuit);
                return 0;
            }

            // With --frames 1 this holds after frame 0, as 0 + 1 >= 1. Without the option the
            // comparison is with null, which is false, so the loop has no limit.
            if (frame + 1 >= options.Frames)
            {
                window.Save();
                Finish(world, picture, () => lifecycle.DeliverClose());
                return 0;
            }
        }
    }

    /// <summary>Takes the screenshot of the final state, then tells the game it is closing.</summary>
    private void Finish(World world, PictureDrawer picture, Action notify)
    {
        additions.Watcher?.Finishing(picture, world, viewport);

        // Draws the scene afresh and saves it before EndDrawing swaps the buffers. Notifying comes
        // last, so the picture shows the game before it reacts to closing.
        if (options.Screenshot is { } path)
        {
            Raylib.BeginDrawing();
            picture.Draw(world, viewport);
            FrameCapture.Save(path, viewport);
            Raylib.EndDrawing();
        }

        notify();
    }

    /// <summary>
    /// Null makes PictureDrawer draw the scene straight into the window; otherwise PictureDrawer
    /// owns the target and disposes it. Multisample gives null only if the window really has it,
    /// and else falls back to a factor of 2, the same as supersample.
    /// </summary>
    private static SupersampledTarget? SmoothEdges(EdgeSmoothing smoothing)
    {
        switch (smoothing)
        {
            case EdgeSmoothing.Off:
                return null;
            case EdgeSmoothing.Pass:
                return new SupersampledTarget(1);
            case EdgeSmoothing.Multisample when MultisampleProbe.WindowIsMultisampled():
                return null;
            case EdgeSmoothing.Multisample:
                Log.Info("No multisampling in this window; smoothing edges by drawing the scene at twice the size.");
                return new SupersampledTarget(2);
            default:
                return new SupersampledTarget(2);
        }
    }

    private void UpdateViewport()
    {
        viewport = ViewportRect.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>
    /// A watcher gets 0, which raylib takes as no cap, so frames run as fast as they can. Otherwise
    /// a goal of 30 gives 30, and a goal of 0 or below gives 60. raylib is called only when the
    /// rate changes.
    /// </summary>
    private void ApplyFrameRate(World world)
    {
        int wanted = additions.Watcher is not null ? 0 : world.Time.FrameRateGoal > 0 ? world.Time.FrameRateGoal : DefaultFrameRate;
        if (wanted != appliedFrameRate)
        {
            Raylib.SetTargetFPS(wanted);
            appliedFrameRate = wanted;
        }
    }
}
