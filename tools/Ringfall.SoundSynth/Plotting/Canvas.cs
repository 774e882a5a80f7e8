/*
 * Keeps a picture in one flat byte array. VerticalLine draws through Fill and Fill through Set,
 * and parts outside the picture are dropped silently.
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

    public void Set(int x, int y, (byte R, byte G, byte B) colour)
    {
        // Without the x test, x equal to Width would land on the first pixel of the next row.
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return;
        }

        // In a picture 1000 wide, x 2 and y 1 give byte 3006.
        var i = ((y * Width) + x) * 3;
        Pixels[i] = colour.R;
        Pixels[i + 1] = colour.G;
        Pixels[i + 2] = colour.B;
    }

    /// <summary>
    /// The x1 and y1 edges are exclusive.
    /// </summary>
    public void Fill(int x0, int y0, int x1, int y1, (byte R, byte G, byte B) colour)
    {
        for (var y = Math.Max(y0, 0); y < Math.Min(y1, Height); y++)
        {
            for (var x = Math.Max(x0, 0); x < Math.Min(x1, Width); x++)
            {
                Set(x, y, colour);
            }
        }
    }

    /// <summary>
    /// Both ends are painted and may come in either order; equal ends give one pixel.
    /// </summary>
    public void VerticalLine(int x, int y0, int y1, (byte R, byte G, byte B) colour) =>
        Fill(x, Math.Min(y0, y1), x + 1, Math.Max(y0, y1) + 1, colour);
}
