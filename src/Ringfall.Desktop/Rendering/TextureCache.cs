/*
 * Loads images from disk on first request and keeps the outcome by name until disposal, which
 * unloads the textures and empties the cache. The cache owns the textures, so callers must not
 * unload them or draw with them afterwards.
 */
using Raylib_cs;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;

namespace Ringfall.Desktop.Rendering;

/// <summary>Images by content name ("Backgrounds/sky" finds Backgrounds/sky.png in the content folder), loaded on first use.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>
    /// Tried in order, so a .png wins over a .jpg of the same name; the empty entry lets a name
    /// that already carries its extension match.
    /// </summary>
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp", ".tga", ""];
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string name)
    {
        if (!textures.TryGetValue(name, out Texture2D? texture))
        {
            texture = Load(name);
            // A null result is stored too, so a missing image costs one search and one warning.
            textures.Add(name, texture);
        }

        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        textures.Clear();
    }

    private static Texture2D? Load(string name)
    {
        foreach (string extension in Extensions)
        {
            string path = Path.IsPathRooted(name) ? name + extension : Path.Combine(NamedResources.DefaultContentRoot, name + extension);
            if (File.Exists(path))
            {
                Texture2D texture = Raylib.LoadTexture(path);
                if (texture.Id != 0)
                {
                    // Trilinear filtering blends between mipmap levels, so they must exist first.
                    Raylib.GenTextureMipmaps(ref texture);
                    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                    return texture;
                }
            }
        }

        Log.Warning($"Image '{name}' not found under {NamedResources.DefaultContentRoot}; drawing without it.");
        return null;
    }
}
