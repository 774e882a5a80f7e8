using System.Numerics;
using Raylib_cs;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Finds out whether the window really got multisampling: the 4x hint is only a wish, and software GL
/// (a virtual display, a remote session) often ignores it. Draws a tilted white square on black once and
/// looks for in-between shades along its edges.
/// </summary>
internal static class MultisampleProbe
{
    public static unsafe bool WindowIsMultisampled()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawRectanglePro(new Rectangle(48f, 48f, 40f, 40f), new Vector2(20f, 20f), 17f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Image screen = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();

        bool blended = false;
        Color* pixels = (Color*)screen.Data;
        for (int y = 16; y < 80 && y < screen.Height && !blended; y++)
        {
            for (int x = 16; x < 80 && x < screen.Width; x++)
            {
                byte r = pixels[(y * screen.Width) + x].R;
                if (r is > 24 and < 232)
                {
                    blended = true;
                    break;
                }
            }
        }

        Raylib.UnloadImage(screen);
        return blended;
    }
}
