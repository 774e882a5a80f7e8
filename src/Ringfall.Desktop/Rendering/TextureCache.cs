using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Rendering;

/// <summary>Images by content name ("Backgrounds/sky" finds content/Backgrounds/sky.png), loaded on first use.</summary>
internal sealed class TextureCache : IDisposable
{
    private static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp", ".tga", ""];
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    /// <summary>Folder the names are relative to: the game's content folder beside the program.</summary>
    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public Texture2D? Get(string name)
    {
        if (!textures.TryGetValue(name, out Texture2D? texture))
        {
            texture = Load(name);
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
            string path = Path.IsPathRooted(name) ? name + extension : Path.Combine(ContentRoot, name + extension);
            if (File.Exists(path))
            {
                Texture2D texture = Raylib.LoadTexture(path);
                if (texture.Id != 0)
                {
                    Raylib.GenTextureMipmaps(ref texture);
                    Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                    return texture;
                }
            }
        }

        Log.Warning($"Image '{name}' not found under {ContentRoot}; drawing without it.");
        return null;
    }
}
