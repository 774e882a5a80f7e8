using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Window;

/// <summary>
/// Puts the game's icon on the window, at the sizes the desktop picks from (title bar, task bar, window switcher).
/// macOS shows the app bundle's icon instead and has no window icons, so there this does nothing.
/// </summary>
internal static class WindowIcon
{
    /// <summary>The sizes shipped in the program's icons folder, made by tools/Ringfall.IconPainter.</summary>
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "icons");

    public static unsafe void Set()
    {
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        var images = new List<Image>(Sizes.Length);
        foreach (int size in Sizes)
        {
            string file = Path.Combine(Folder, $"ringfall-{size}.png");
            if (!File.Exists(file))
            {
                continue;
            }

            Image image = Raylib.LoadImage(file);
            if (image.Width > 0)
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // the only layout window icons take
                images.Add(image);
            }
        }

        if (images.Count == 0)
        {
            Log.Info("The window has no icon: no icon files in " + Folder + ".");
            return;
        }

        Image[] all = [.. images];
        fixed (Image* first = all)
        {
            Raylib.SetWindowIcons(first, all.Length); // the window keeps its own copy of the pixels
        }

        foreach (Image image in all)
        {
            Raylib.UnloadImage(image);
        }
    }
}
