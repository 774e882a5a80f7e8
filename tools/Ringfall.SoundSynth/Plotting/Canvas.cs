/*
 * Keeps a picture in one flat byte array, with rectangles and lines clipped to its bounds and
 * written pixel by pixel through the same setter.
 */
namespace Ringfall.SoundSynth.Plotting;

/// <summary>An RGB picture in memory, just enough to draw plots into.</summary>
public sealed class Canvas
{
    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Rows top to bottom, three bytes (red, green, blue) a pixel.</summary>
    public byte[] Pixels { get; }

    public void Set(int x, int y, (byte R, byte G, byte B) color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        // Rows are packed without padding: at width 1000, pixel (2, 1) starts at byte 3006.
        var i = ((y * Width) + x) * 3;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
    }

    /// <summary>
    /// The x1 and y1 edges are exclusive, so an empty or reversed range paints nothing.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) color)
    {
        for (var y = Math.Max(y0, 0); y < Math.Min(y1, Height); y++)
        {
            for (var x = Math.Max(x0, 0); x < Math.Min(x1, Width); x++)
            {
                Set(x, y, color);
            }
        }
    }

    /// <summary>
    /// Both ends are inclusive and may come in either order; equal ends still paint one pixel.
    /// </summary>
    public void VerticalLine(int x, int y0, int y1, (byte R, byte G, byte B) color) =>
        Fill(x, Math.Min(y0, y1), x + 1, Math.Max(y0, y1) + 1, color);
}
