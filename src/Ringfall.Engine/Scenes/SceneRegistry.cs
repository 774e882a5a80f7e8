namespace Ringfall.Engine.Scenes;

/// <summary>Scenes by name. A load takes effect at the end of the frame in which it was asked for.</summary>
public sealed class SceneRegistry
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private string? pending;

    internal SceneRegistry(World world) => this.world = world;

    public string? ActiveScene { get; private set; }

    /// <summary>Raised after a scene has been built, with its name; hosts use it to refresh per-scene state.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<World> builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        }

        pending = name;
    }

    /// <summary>Loads a scene now, outside the frame loop: used for the first scene and by tests.</summary>
    public void LoadImmediately(string name)
    {
        pending = name;
        ApplyPendingLoad();
    }

    internal void ApplyPendingLoad()
    {
        if (pending is not null)
        {
            // In a method of its own: the lambda's captured name would otherwise be allocated on every frame.
            LoadNow(pending);
        }
    }

    private void LoadNow(string name)
    {
        pending = null;
        world.DestroySceneObjects();
        world.Lifecycle.FlushDestroy();
        ActiveScene = name;
        world.Build(() =>
        {
            builders[name](world);
            return 0;
        });
        Loaded?.Invoke(name);
    }
}
