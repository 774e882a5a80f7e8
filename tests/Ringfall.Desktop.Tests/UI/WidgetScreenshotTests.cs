using Raylib_cs;
using Ringfall.Desktop.Tests.Rendering;

namespace Ringfall.Desktop.Tests.UI;

/// <summary>
/// Reads the input probe scene's screenshot: its widgets must be drawn over the 3D picture where the layout puts
/// them, at two window shapes (the second with bars either side, which the screenshot leaves out).
/// </summary>
public sealed class WidgetScreenshotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-ui-shot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayTheory]
    [InlineData("540x960")]
    [InlineData("900x600")]
    public void Button_field_and_progress_bar_are_drawn_in_place(string window)
    {
        string shot = Path.Combine(folder, "widgets.png");

        DesktopProgram.Outcome run = DesktopProgram.RunDeveloper("--frames", "5", "--scene", "InputProbe", "--window", window, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);

        // The PLAY button: orange left of its caption (canvas y 420 from the bottom of 1920 units).
        Color button = picture.At(0.3f, 1f - (420f / 1920f));
        Assert.True(button.R > 230 && button.G is > 110 and < 200 && button.B < 80, $"button {button}");

        // The name field: white right of its placeholder.
        Color field = picture.At(0.75f, 1f - (190f / 1920f));
        Assert.True(field.R > 245 && field.G > 245 && field.B > 245, $"field {field}");

        // The progress bar, 62% filled with green from the left; the rest is the pale track.
        float barY = 470f / 1920f;
        Color filled = picture.At(0.2f, barY);
        Color track = picture.At(0.75f, barY);
        Assert.True(filled.G > 180 && filled.R < 120 && filled.B < 140, $"filled part {filled}");
        Assert.True(track.R > 150 && track.G > 150 && Math.Abs(track.R - track.G) < 40, $"track {track}");
    }

    [NeedsDisplayTheory]
    [InlineData("450x800")]
    [InlineData("600x1000")]
    [InlineData("1280x1024")]
    [InlineData("1080x1920")]
    public void A_radial_fill_covers_its_share_of_the_circle_at_every_window_size(string window)
    {
        string shot = Path.Combine(folder, "pie.png");

        DesktopProgram.Outcome run = DesktopProgram.RunDeveloper("--frames", "5", "--scene", "InputProbe", "--window", window, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);

        // The probe's countdown pie, 70% swept clockwise from the top: centre 120 units in from the top right
        // corner of the 1080x1920 canvas, radius 59. Sampled halfway out at several turns.
        string Sample(float turn)
        {
            float angle = turn * MathF.Tau;
            float x = (960f + (30f * MathF.Sin(angle))) / 1080f;
            float y = (120f - (30f * MathF.Cos(angle))) / 1920f;
            Color c = picture.At(x, y);
            return c.R > 200 && c.G < 120 && c.B < 150 ? "pie" : "gap";
        }

        string[] seen = [.. new[] { 0.05f, 0.2f, 0.4f, 0.6f, 0.68f, 0.75f, 0.9f, 0.97f }.Select(Sample)];
        Assert.Equal(["pie", "pie", "pie", "pie", "pie", "gap", "gap", "gap"], seen);
    }
}
