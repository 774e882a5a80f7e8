using System.Globalization;
using Raylib_cs;
using Ringfall.Desktop.Input;
using Ringfall.Desktop.Window;

namespace Ringfall.Desktop.Host;

/// <summary>F12 saves the picture on screen as a PNG in the data folder's "screenshots" folder, named by the time.</summary>
internal sealed class ScreenshotKey(string dataDir, DesktopInput input)
{
    public const string FolderName = "screenshots";

    /// <summary>Call after the frame is drawn and before it is shown; the key was read in this frame's input phase.</summary>
    public void AfterDraw(ViewportRect viewport)
    {
        if (!input.PressedThisFrame(KeyboardKey.F12))
        {
            return;
        }

        string name = "ringfall-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
        FrameCapture.Save(Path.Combine(dataDir, FolderName, name), viewport);
    }
}
