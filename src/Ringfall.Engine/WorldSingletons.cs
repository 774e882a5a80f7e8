namespace Ringfall.Engine;

/// <summary>
/// The game's one-of-a-kind objects of one world, found by their type: each is made the first time it is asked
/// for and kept as long as the world. Two worlds keep two sets, so nothing the game keeps here is shared.
/// </summary>
public sealed class WorldSingletons
{
    private readonly World world;
    private readonly Dictionary<Type, object> byType = [];

    internal WorldSingletons(World world) => this.world = world;

    /// <summary>The world's <typeparamref name="T"/>, made by <paramref name="make"/> if it has none yet.</summary>
    /// <remarks>
    /// A maker that throws leaves nothing behind, so the next request tries again. A maker may ask for other
    /// singletons, but not for its own type.
    /// </remarks>
    public T Get<T>(Func<World, T> make) where T : class
    {
        if (byType.TryGetValue(typeof(T), out object? kept))
        {
            return (T)kept;
        }

        T made = make(world);
        if (!byType.TryAdd(typeof(T), made))
        {
            throw new InvalidOperationException($"Making the world's {typeof(T).Name} asked for a {typeof(T).Name} again.");
        }

        return made;
    }

    /// <summary>The world's <typeparamref name="T"/>, or null when it has none.</summary>
    public T? Find<T>() where T : class => byType.TryGetValue(typeof(T), out object? kept) ? (T)kept : null;

    /// <summary>Makes <paramref name="value"/> the world's <typeparamref name="T"/>, in place of any before it.</summary>
    public void Put<T>(T value) where T : class => byType[typeof(T)] = value ?? throw new ArgumentNullException(nameof(value));

    /// <summary>Lets the world's <typeparamref name="T"/> go: the next request makes a new one. False when there was none.</summary>
    public bool Forget<T>() where T : class => byType.Remove(typeof(T));
}
