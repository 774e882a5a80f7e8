using Ringfall.Engine.Audio;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// Named content from the content folder beside the game: "pool" is content/pool.json as text, "Audio/music" is
/// content/Audio/music.wav as a clip. Registered objects come first, so tests can stand in for files.
/// </summary>
internal static class ContentFiles
{
    private static readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);

    private static readonly string DefaultRoot = Path.Combine(AppContext.BaseDirectory, "content");

    public static string ContentRoot { get; set; } = DefaultRoot;

    public static void Register(string name, object asset) => Registered[name] = asset;

    internal static void ResetForTests()
    {
        Registered.Clear();
        ContentRoot = DefaultRoot;
    }

    public static object? Load(string name)
    {
        if (Registered.TryGetValue(name, out object? asset))
        {
            return asset;
        }

        string json = Path.Combine(ContentRoot, name + ".json");
        if (File.Exists(json))
        {
            return File.ReadAllText(json);
        }

        string wav = Path.Combine(ContentRoot, name + ".wav");
        return File.Exists(wav) ? AudioClip.LoadWav(wav) : null;
    }
}
