using Raylib_cs;

namespace Ringfall.Desktop.Tests.Rendering;

/// <summary>A decoded PNG, read pixel by pixel; raylib's image loader needs no window.</summary>
internal sealed class Picture : IDisposable
{
    private readonly Image image;

    // raylib reports every file and image it loads at INFO; the test output keeps only its warnings.
    static Picture() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public Picture(string path)
    {
        image = Raylib.LoadImage(path);
        if (image.Width == 0)
        {
            throw new InvalidOperationException($"Could not read the picture {path}.");
        }
    }

    public int Width => image.Width;

    public int Height => image.Height;

    /// <summary>The color at a point given as fractions of the width and height (0,0 top left).</summary>
    public Color At(float x, float y) =>
        Raylib.GetImageColor(image, Math.Clamp((int)(x * Width), 0, Width - 1), Math.Clamp((int)(y * Height), 0, Height - 1));

    public static int Brightness(Color c) => c.R + c.G + c.B;

    public void Dispose() => Raylib.UnloadImage(image);
}
