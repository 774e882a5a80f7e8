using Raylib_cs;

namespace Ringfall.Desktop.Tests.Rendering;

/// <summary>
/// Runs the developer host on its render-check scene and reads its screenshot: a blue-to-green background,
/// a red cube placed at +x and a white sphere at -x lit from the +x side.
/// </summary>
public sealed class ScreenshotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-shot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayTheory]
    [InlineData("540x960", 540, 960)]
    [InlineData("900x600", 338, 600)] // a wide window: a 9:16 picture between bars, the bars left out of the shot
    public void The_picture_shows_the_world_with_plus_x_on_the_right(string window, int width, int height)
    {
        string shot = Path.Combine(folder, "check.png");

        DesktopProgram.Outcome run = DesktopProgram.RunDeveloper("--frames", "5", "--scene", "RenderCheck", "--window", window, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        Color top = picture.At(0.5f, 0.01f);
        Color bottom = picture.At(0.5f, 0.99f);
        Assert.True(top.B > 220 && top.G < 40 && top.R < 20, $"top of the background {top}");
        Assert.True(bottom.G > 220 && bottom.B < 40 && bottom.R < 20, $"bottom of the background {bottom}");

        // The cube sits at x = +1.1, which lands 77% of the way across; its mirror image spot holds the sphere.
        Color cube = picture.At(0.77f, 0.5f);
        Assert.True(cube.R > 240 && cube.G < 20 && cube.B < 20, $"cube right of centre {cube}");
        Color mirrored = picture.At(0.23f, 0.5f);
        Assert.False(mirrored.R > 200 && mirrored.G < 60, $"red where the sphere should be {mirrored}");

        // Light comes from +x, so the sphere's right flank is bright and its left flank dark.
        int lit = Picture.Brightness(picture.At(0.23f + 0.09f, 0.5f));
        int shaded = Picture.Brightness(picture.At(0.23f - 0.09f, 0.5f));
        Assert.True(lit > shaded + 250, $"sphere lit side {lit}, shaded side {shaded}");
    }

    [NeedsDisplayFact]
    public void The_demonstration_scene_draws_its_tower_over_the_gradient()
    {
        string shot = Path.Combine(folder, "demo.png");

        DesktopProgram.Outcome run = DesktopProgram.RunDeveloper("--frames", "5", "--scene", "Demo", "--screenshot", shot, "--seed", "1");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);
        Color sky = picture.At(0.5f, 0.02f);
        Assert.True(sky.B > sky.R && sky.B > 200, $"sky {sky}");
        Color ringSide = picture.At(0.5f, 0.62f);
        Assert.NotEqual(sky, ringSide);
    }
}
