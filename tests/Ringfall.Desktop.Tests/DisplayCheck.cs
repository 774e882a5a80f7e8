namespace Ringfall.Desktop.Tests;

/// <summary>
/// Why a window test cannot run here, or null when it can: on Linux a window needs an X display, the one DISPLAY
/// names or, without one, a virtual display the tests start themselves.
/// </summary>
internal static class DisplayCheck
{
    public static string? SkipReason =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? VirtualDisplay.Ensure()
            : null;

    /// <summary>Whether a program is found on the PATH.</summary>
    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, program)));
}
