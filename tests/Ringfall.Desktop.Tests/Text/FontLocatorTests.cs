/*
 * Checks which font file FontLocator.Find picks: the shipped one when given null or a missing
 * path, otherwise the given file, with the log captured where warnings matter.
 */
using Ringfall.Desktop.Text;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Tests.Text;

public sealed class FontLocatorTests
{
    [Fact]
    public void The_shipped_font_comes_first_with_its_licence_beside_it()
    {
        using var log = new CaptureLogSink();

        Assert.Equal(FontLocator.ShippedFont, FontLocator.Find(null));
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(FontLocator.ShippedFont)!, "DejaVu-LICENSE.txt")));
        // Choosing the shipped font because none was given must stay silent; only a bad path earns
        // a warning.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_missing_font_given_on_the_command_line_falls_back_to_the_shipped_font()
    {
        // The fresh GUID keeps the path from matching a real file.
        string given = Path.Combine(Path.GetTempPath(), "ringfall-no-such-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        using var log = new CaptureLogSink();

        Assert.Equal(FontLocator.ShippedFont, FontLocator.Find(given));
        // Comparing the whole list also fails on a second or repeated warning.
        Assert.Equal([(LogLevel.Warning, $"Font file '{given}' is missing or not a .ttf/.otf file; using the game's own font.")], log.Lines);
    }

    [Fact]
    public void A_font_given_on_the_command_line_is_used_before_the_shipped_one()
    {
        string folder = Directory.CreateTempSubdirectory("ringfall-font-").FullName;
        try
        {
            string given = Path.Combine(folder, "Chosen.ttf");
            // A copy has valid font content under a different path, so the result shows which file
            // was chosen.
            File.Copy(FontLocator.ShippedFont, given);

            Assert.Equal(given, FontLocator.Find(given));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
