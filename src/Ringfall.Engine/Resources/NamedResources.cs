using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Resources;

/// <summary>
/// A world's named resources: objects registered by code, and files under <see cref="ContentRoot"/> read by the
/// loader for their extension ("Audio/hit plat" finds "Audio/hit plat.wav"). Each name is looked up once and then
/// served from memory; a name with nothing behind it gives null, and is remembered as such.
/// </summary>
public sealed class NamedResources
{
    private readonly Dictionary<string, object> registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);
    private readonly List<FileLoader> loaders = [];
    private readonly Lock gate = new();
    private string contentRoot = DefaultContentRoot;

    public NamedResources() => AddDefaultLoaders();

    /// <summary>The "content" folder beside the game's assemblies, where the build copies the game's content.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string ContentRoot
    {
        get => contentRoot;
        set
        {
            lock (gate)
            {
                contentRoot = Path.GetFullPath(value);
                loaded.Clear();
            }
        }
    }

    /// <summary>Makes <paramref name="asset"/> the resource of that name, ahead of any file.</summary>
    public void Register(string name, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        lock (gate)
        {
            registered[ResourceName.Normalize(name)] = asset;
        }
    }

    /// <summary>Reads files ending in <paramref name="extension"/> with <paramref name="loader"/> (given the full path).</summary>
    public void RegisterFileLoader(string extension, Func<string, object?> loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        string ext = extension.StartsWith('.') ? extension : "." + extension;
        lock (gate)
        {
            loaders.RemoveAll(l => string.Equals(l.Extension, ext, StringComparison.OrdinalIgnoreCase));
            loaders.Add(new FileLoader(ext, loader));
            loaded.Clear(); // names that found nothing may find something now
        }
    }

    public object? Fetch(string name)
    {
        string key = ResourceName.Normalize(name);
        lock (gate)
        {
            if (registered.TryGetValue(key, out object? asset))
            {
                return asset;
            }

            if (!loaded.TryGetValue(key, out object? found))
            {
                found = LoadFile(key);
                loaded[key] = found;
            }

            return found;
        }
    }

    /// <summary>The resource of that name if it is a <typeparamref name="T"/>; null otherwise.</summary>
    public T? Fetch<T>(string name) where T : class => Fetch(name) as T;

    private object? LoadFile(string key)
    {
        if (!ResourceName.IsInsideContent(key))
        {
            Log.Warning($"Resources: \"{key}\" is not a name inside the content folder.");
            return null;
        }

        string basePath = Path.Combine(contentRoot, key.Replace('/', Path.DirectorySeparatorChar));
        foreach (FileLoader loader in loaders)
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

    private void AddDefaultLoaders()
    {
        loaders.Add(new FileLoader(".json", File.ReadAllText));
        loaders.Add(new FileLoader(".txt", File.ReadAllText));
        loaders.Add(new FileLoader(".wav", AudioClip.LoadWav));
    }
}
