using System.Numerics;
using Raylib_cs;
using Ringfall.Desktop.Tests.Rendering;

namespace Ringfall.Desktop.Tests.UI;

/// <summary>
/// Reads the start screen's speaker button in the game's picture, with sound on and muted, at a small and a large
/// picture: left to right through the speaker's middle there is the cone and then two waves (three dark strokes),
/// or, muted, the cone and a cross (two); the cross is dark on its diagonals and light straight above its middle.
/// </summary>
public sealed class SpeakerIconTests : IDisposable
{
    // The speaker's middle on the 1080 x 1920 canvas, from its top left: the button's centre 124 units in from the
    // left edge and 170 above the middle, the icon 22 higher, its cone's point 14 of its units (0.92 each) left.
    private const float IconX = 124f;
    private const float IconY = 960f - 170f - 22f;
    private const float Unit = 0.92f;

    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-speaker-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsDisplayTheory]
    [InlineData("540x960", false)]
    [InlineData("540x960", true)]
    [InlineData("1280x800", false)]
    [InlineData("1280x800", true)]
    public void The_speaker_shows_waves_with_sound_and_a_cross_when_muted(string window, bool muted)
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"Mute\": {{\"type\": \"string\", \"value\": \"{(muted ? "true" : "false")}\"}}}}");
        string shot = Path.Combine(folder, "start.png");

        DesktopProgram.Outcome run = DesktopProgram.Run("--frames", "5", "--window", window, "--screenshot", shot, "--data-dir", data);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var picture = new Picture(shot);
        bool Dark(float unitsRight, float unitsUp)
        {
            var at = new Vector2(IconX + (unitsRight * Unit), IconY - (unitsUp * Unit));
            Color c = picture.At(at.X / 1080f, at.Y / 1920f);
            return Picture.Brightness(c) < 330;
        }

        // Dark strokes met going right from just past the cone's point to beyond the outer wave.
        int strokes = 0;
        bool inStroke = false;
        for (float x = -12f; x <= 50f; x += 0.5f)
        {
            bool dark = Dark(x, 0f);
            strokes += dark && !inStroke ? 1 : 0;
            inStroke = dark;
        }

        Assert.Equal(muted ? 2 : 3, strokes);
        var cross = (Dark(32f + 9f, 9f), Dark(32f - 9f, -9f), Dark(32f + 9f, -9f), Dark(32f, 14f));
        if (muted)
        {
            Assert.Equal((true, true, true, false), cross);
        }
    }
}
