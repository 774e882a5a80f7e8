using Raylib_cs;
using Ringfall.Desktop.Window;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Host;

/// <summary>Saves what was just drawn in the viewport (the game's picture, without the bars) as a PNG.</summary>
internal static class FrameCapture
{
    /// <summary>Call after drawing and before the frame is shown.</summary>
    public static void Save(string path, ViewportRect viewport)
    {
        string fullPath = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(fullPath);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot to {fullPath} ({e.Message})");
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ImageCrop(ref image, new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        bool written = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (written)
        {
            Log.Info($"Screenshot written to {fullPath}");
        }
        else
        {
            Log.Error($"Could not write the screenshot to {fullPath}");
        }
    }
}
