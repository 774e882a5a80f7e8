using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Named resources: objects registered by code, and files under <see cref="ContentRoot"/> read by the loader for
/// their extension ("Audio/hit plat" finds "Audio/hit plat.wav"). Each name is looked up once and then served from
/// memory; a name with nothing behind it gives null, and is remembered as such.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object?> Loaded = new(StringComparer.Ordinal);
    private static readonly List<FileLoader> Loaders = [];
    private static readonly Lock Gate = new();
    private static string contentRoot = DefaultContentRoot;

    static Resources() => AddDefaultLoaders();

    /// <summary>The "content" folder beside the game's assemblies, where the build copies the game's content.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public static string ContentRoot
    {
        get => contentRoot;
        set
        {
            lock (Gate)
            {
                contentRoot = Path.GetFullPath(value);
                Loaded.Clear();
            }
        }
    }

    /// <summary>Makes <paramref name="asset"/> the resource of that name, ahead of any file.</summary>
    public static void Register(string name, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        lock (Gate)
        {
            Registered[ResourceName.Normalize(name)] = asset;
        }
    }

    /// <summary>Reads files ending in <paramref name="extension"/> with <paramref name="loader"/> (given the full path).</summary>
    public static void RegisterFileLoader(string extension, Func<string, object?> loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        string ext = extension.StartsWith('.') ? extension : "." + extension;
        lock (Gate)
        {
            Loaders.RemoveAll(l => string.Equals(l.Extension, ext, StringComparison.OrdinalIgnoreCase));
            Loaders.Add(new FileLoader(ext, loader));
            Loaded.Clear(); // names that found nothing may find something now
        }
    }

    public static object? Load(string name)
    {
        string key = ResourceName.Normalize(name);
        lock (Gate)
        {
            if (Registered.TryGetValue(key, out object? asset))
            {
                return asset;
            }

            if (!Loaded.TryGetValue(key, out object? loaded))
            {
                loaded = LoadFile(key);
                Loaded[key] = loaded;
            }

            return loaded;
        }
    }

    /// <summary>The resource of that name if it is a <typeparamref name="T"/>; null otherwise.</summary>
    public static T? Load<T>(string name) where T : class => Load(name) as T;

    /// <summary>Forgets registered and cached resources and custom loaders, and goes back to the default folder.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Registered.Clear();
            Loaded.Clear();
            Loaders.Clear();
            AddDefaultLoaders();
            contentRoot = DefaultContentRoot;
        }
    }

    private static object? LoadFile(string key)
    {
        if (!ResourceName.IsInsideContent(key))
        {
            Log.Warning($"Resources: \"{key}\" is not a name inside the content folder.");
            return null;
        }

        string basePath = Path.Combine(contentRoot, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (FileLoader loader in Loaders)
        {
            // A name may carry its extension ("pool.json") or leave it to the loaders ("pool").
            string path = basePath.EndsWith(loader.Extension, StringComparison.OrdinalIgnoreCase) && File.Exists(basePath)
                ? basePath
                : basePath + loader.Extension;
            if (File.Exists(path))
            {
                return loader.Read(key, path);
            }
        }

        return null;
    }

    private static void AddDefaultLoaders()
    {
        Loaders.Add(new FileLoader(".json", File.ReadAllText));
        Loaders.Add(new FileLoader(".txt", File.ReadAllText));
        Loaders.Add(new FileLoader(".wav", AudioClip.LoadWav));
    }
}
