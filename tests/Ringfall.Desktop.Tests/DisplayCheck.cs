namespace Ringfall.Desktop.Tests;

/// <summary>Why a window test cannot run here, or null when it can: on Linux a window needs an X display.</summary>
internal static class DisplayCheck
{
    public static string? SkipReason =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "needs an X display (run under xvfb-run)"
            : null;
}
