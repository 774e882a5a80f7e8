/*
 * Runs the desktop program for five frames with a screenshot path that cannot be created, and
 * checks that it still exits with 0 and reports the failure as a single error line.
 */
namespace Ringfall.Desktop.Tests.Host;

public sealed class ScreenshotPathTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-shotpath-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayFact]
    public void A_screenshot_that_cannot_be_written_is_one_error_line_not_a_crash()
    {
        // A plain file sits where the path needs a directory, so the folder for shot.png cannot be
        // made.
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "in the way of a folder");

        DesktopProgram.Outcome run = DesktopProgram.Run("--frames", "5", "--data-dir", folder, "--screenshot", Path.Combine(blocker, "shot.png"));

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(
            [$"[error] Could not write the screenshot to {Path.Combine(blocker, "shot.png")} (The file '{blocker}' already exists.)"],
            run.GameErrorLines);
    }
}
