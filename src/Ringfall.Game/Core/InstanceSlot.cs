using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// Where a world keeps the one component of a kind that registers itself when created (the play controller,
/// the advert controller); the class's <c>Instance</c> reads and writes it.
/// </summary>
public sealed class InstanceSlot<T> where T : class
{
    public T? Value { get; set; }

    /// <summary>The slot of <paramref name="world"/>.</summary>
    public static InstanceSlot<T> In(World world) => world.Singletons.Get(static _ => new InstanceSlot<T>());

    /// <summary>The slot of the world the game runs in.</summary>
    public static InstanceSlot<T> Running => In(RunningWorld.World);
}
