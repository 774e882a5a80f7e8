namespace Ringfall.Desktop.Tests.Window;

/// <summary>The windowed game started where there is no display at all (a bare terminal, a service).</summary>
public sealed class DisplayPresenceTests
{
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };

    [LinuxFact]
    public void Without_a_display_the_window_is_one_line_and_exit_code_one_not_a_crash()
    {
        DesktopProgram.Outcome run = DesktopProgram.RunWith(NoDisplay, "--frames", "10");

        Assert.Equal(1, run.ExitCode);
        Assert.Equal(["[error] Could not open a window (is there a display?). Try --headless."], run.GameErrorLines);
    }
}
