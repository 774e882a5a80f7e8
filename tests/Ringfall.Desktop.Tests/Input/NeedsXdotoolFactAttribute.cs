namespace Ringfall.Desktop.Tests.Input;

/// <summary>A test that drives a real window with xdotool: skipped, with the reason shown, without a display or xdotool.</summary>
public sealed class NeedsXdotoolFactAttribute : FactAttribute
{
    public NeedsXdotoolFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "drives the window with xdotool, which needs Linux and X";
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs an X display (run under xvfb-run)";
        }
        else if (!OnPath("xdotool"))
        {
            Skip = "needs xdotool on the PATH to press keys and move the mouse";
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, program)));
}
