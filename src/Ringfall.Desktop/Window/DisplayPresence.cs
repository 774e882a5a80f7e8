namespace Ringfall.Desktop.Window;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library needs an X or Wayland display, and without
/// one it does not answer with a failure: it crashes inside its own start-up. So the hosts ask here first and give
/// the player one line instead.
/// </summary>
internal static class DisplayPresence
{
    public static bool Missing =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
