using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Text;

/// <summary>
/// The game's font, loaded once at the largest size the game draws and scaled down with bilinear filtering.
/// Falls back to raylib's small built-in font when no TrueType font is found. Needs an open window.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel height the glyphs are rasterised at; larger texts would blur.</summary>
    public const int LoadedSize = 160;

    // ASCII, then the few symbols the screens use (multiply sign, bullets, arrows, stars, check marks, currency).
    private const string ExtraGlyphs = "×·•…←→↑↓★☆✓✔♥©°±€£¥";

    private FontSet(Font main, bool isBuiltIn, string? sourcePath)
    {
        Main = main;
        IsBuiltIn = isBuiltIn;
        SourcePath = sourcePath;
    }

    public Font Main { get; }

    /// <summary>True when no font file was found and raylib's built-in font is used.</summary>
    public bool IsBuiltIn { get; }

    public string? SourcePath { get; }

    /// <summary>Size the glyphs were made at; draw calls scale from it.</summary>
    public int BaseSize => Main.BaseSize;

    /// <summary>Loads the font at <paramref name="preferredPath"/> or the system's bold sans-serif.</summary>
    public static FontSet Load(string? preferredPath = null)
    {
        string? path = FontLocator.Find(preferredPath);
        if (path is null)
        {
            Log.Info("No TrueType font found; texts use raylib's built-in font.");
            return BuiltIn();
        }

        int[] codepoints = Codepoints();
        Font font = Raylib.LoadFontEx(path, LoadedSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            Log.Info($"Font '{path}' could not be loaded; texts use raylib's built-in font.");
            return BuiltIn();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontSet(font, isBuiltIn: false, path);
    }

    public static FontSet BuiltIn() => new(Raylib.GetFontDefault(), isBuiltIn: true, sourcePath: null);

    public void Dispose()
    {
        if (!IsBuiltIn)
        {
            Raylib.UnloadFont(Main);
        }
    }

    private static int[] Codepoints()
    {
        var codepoints = new List<int>(128);
        for (int c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }

        foreach (char c in ExtraGlyphs)
        {
            codepoints.Add(c);
        }

        return [.. codepoints];
    }
}
