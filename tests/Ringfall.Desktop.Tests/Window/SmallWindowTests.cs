using Ringfall.Desktop.Tests.Rendering;

namespace Ringfall.Desktop.Tests.Window;

/// <summary>Small windows shrink every widget below a pixel; the game must still draw, at no less than its minimum.</summary>
public sealed class SmallWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-small-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayTheory]
    [InlineData("64x64", 180, 320)]
    [InlineData("200x356", 200, 356)]
    public void The_start_screen_draws_in_a_small_window(string window, int width, int height)
    {
        string shot = Path.Combine(folder, "small.png");

        DesktopProgram.Outcome run = DesktopProgram.Run("--frames", "20", "--window", window, "--screenshot", shot, "--data-dir", folder);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }
}
