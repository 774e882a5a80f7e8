using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ringfall.Desktop.Host;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// Times the three stages of one frozen frame for the play bench: the scene into its off-screen picture, the
/// copy into the window (with the edge pass) and the canvases. Each stage is drawn many times and waited for, so
/// a software rasterizer's work is counted where it is done; the fastest and the middle time are printed, the
/// fastest being the least disturbed by a busy machine.
/// </summary>
internal static partial class PassTimes
{
    private const int Repeats = 40;

    public static void Report(PictureDrawer picture, World world, ViewportRect viewport)
    {
        var scene = new List<double>();
        var present = new List<double>();
        var ui = new List<double>();
        try
        {
            Raylib.BeginDrawing();
            for (int i = 0; i < Repeats; i++)
            {
                scene.Add(Time(() => picture.DrawScene(world, viewport)));
                present.Add(Time(() => picture.Present(viewport)));
                ui.Add(Time(() => picture.DrawCanvases(world, viewport)));
            }

            Raylib.EndDrawing();
        }
        catch (DllNotFoundException)
        {
            Console.WriteLine("bench-play: stage times need libGL.so.1 to wait for drawing to finish.");
            return;
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench-play stages, ms (fastest / middle of {Repeats}): scene {Min(scene):F2} / {Mid(scene):F2}, " +
            $"copy and edge pass {Min(present):F2} / {Mid(present):F2}, canvases {Min(ui):F2} / {Mid(ui):F2}"));
    }

    private static double Time(Action stage)
    {
        Finish();
        long start = Stopwatch.GetTimestamp();
        stage();
        Finish();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        GlFinish();
    }

    private static double Min(List<double> times) => times.Min();

    private static double Mid(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();
}
