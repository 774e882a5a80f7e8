using System.Globalization;

namespace Ringfall.Desktop.Host;

/// <summary>A window size in pixels, written "540x960" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Default => new(540, 960);

    /// <summary>The smallest window the game opens: below it the texts and buttons no longer fit a finger or an eye.</summary>
    public static WindowSize Minimum => new(180, 320);

    /// <summary>This size, raised to at least <see cref="Minimum"/> in each direction.</summary>
    public WindowSize AtLeastMinimum() => new(Math.Max(Width, Minimum.Width), Math.Max(Height, Minimum.Height));

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        string[] parts = (text ?? "").Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) &&
            w is >= 64 and <= 16384 && h is >= 64 and <= 16384)
        {
            size = new WindowSize(w, h);
            return true;
        }

        return false;
    }

    public override string ToString() => $"{Width}x{Height}";
}
