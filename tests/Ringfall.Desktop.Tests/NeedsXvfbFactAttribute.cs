namespace Ringfall.Desktop.Tests;

/// <summary>A test of the tests' own virtual display: skipped, with the reason, where Linux or Xvfb is missing.</summary>
public sealed class NeedsXvfbFactAttribute : FactAttribute
{
    public NeedsXvfbFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !DisplayCheck.OnPath("Xvfb"))
        {
            Skip = "starts Xvfb, which needs Linux and the xvfb package (apt-get install xvfb xdotool)";
        }
    }
}
