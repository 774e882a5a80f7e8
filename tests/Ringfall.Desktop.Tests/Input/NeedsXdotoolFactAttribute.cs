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
        else if (!DisplayCheck.OnPath("xdotool"))
        {
            Skip = "needs xdotool on the PATH to press keys and move the mouse (apt-get install xvfb xdotool)";
        }
        else
        {
            Skip = DisplayCheck.SkipReason;
        }
    }
}
