using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Text;
using Ringfall.Desktop.Window;

namespace Ringfall.Desktop.Host;

/// <summary>
/// The small window a second copy of the game shows before it quits: the player who started the game twice sees
/// why nothing opened, rather than a window that flashes and vanishes. It closes by itself after a few seconds, or
/// at a key, a click or the window's close button.
/// </summary>
internal static class AlreadyRunningNotice
{
    public const int ExitCode = 1;
    private const int Width = 560;
    private const int Height = 180;
    private const double ShownSeconds = 4;
    private const float TextSize = 24f;

    private static readonly Color Background = new(24, 30, 48, 255);
    private static readonly Color Ink = new(240, 244, 255, 255);

    public static int Show(HostOptions options)
    {
        if (DisplayPresence.Missing)
        {
            return ExitCode; // nowhere to show it: the console line has said it all
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Ringfall");
        if (!Raylib.IsWindowReady())
        {
            return ExitCode; // the console line has said it all
        }

        try
        {
            using FontSet fonts = FontSet.Load(options.FontPath);
            Raylib.SetTargetFPS(60);
            double closeAt = Raylib.GetTime() + ShownSeconds;
            for (long frame = 0; ; frame++)
            {
                bool last = Raylib.WindowShouldClose() || Raylib.GetTime() >= closeAt || frame + 1 >= options.Frames
                    || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);
                Raylib.BeginDrawing();
                Draw(fonts);
                if (last && options.Screenshot is { } path)
                {
                    FrameCapture.Save(path, new ViewportRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                }

                Raylib.EndDrawing();
                if (last)
                {
                    return ExitCode;
                }
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Draw(FontSet fonts)
    {
        Raylib.ClearBackground(Background);
        float spacing = TextSize / fonts.BaseSize;
        Vector2 size = Raylib.MeasureTextEx(fonts.Main, SingleCopy.Notice, TextSize, spacing);
        var at = new Vector2(MathF.Round((Raylib.GetScreenWidth() - size.X) / 2f), MathF.Round((Raylib.GetScreenHeight() - size.Y) / 2f));
        Raylib.DrawTextEx(fonts.Main, SingleCopy.Notice, at, TextSize, spacing, Ink);
    }
}
