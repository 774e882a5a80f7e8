using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The named pools of short-lived effects (splashes, break effects, flying coins, messages), configured by the
/// content file "pool". Lives as long as its world; each game scene empties the pools at its start.
/// </summary>
public sealed class PoolManager
{
    /// <summary>Where the configuration is authored.</summary>
    public const string PoolConfigPath = "content/pool.json";

    /// <summary>The content name it is loaded by.</summary>
    public const string PoolConfigName = "pool";

    private readonly ObjectPoolList config;
    private readonly Dictionary<string, ObjectPool> poolDict = new(StringComparer.Ordinal);

    private PoolManager(World world)
    {
        config = ContentLoading.Load(world, PoolConfigName, PoolConfigPath, (text, file) => ObjectPoolList.FromJson(text, file, world.Templates));
        foreach (ObjectPool pool in config.PoolList)
        {
            pool.CopyInto(world);
            poolDict.Add(pool.Name, pool);
        }
    }

    /// <summary>Built on first use; a missing or faulty configuration throws <see cref="ContentException"/>.</summary>
    public static PoolManager Instance => RunningWorld.Singleton(static world => new PoolManager(world));

    public IReadOnlyCollection<string> PoolNames => poolDict.Keys;

    /// <summary>Called at the start of every game scene: the copies of the last scene went with it.</summary>
    public void InitAllPool()
    {
        foreach (ObjectPool pool in config.PoolList)
        {
            pool.InitPool();
        }
    }

    /// <summary>A free or new copy, inactive or as its template is; the caller activates, places and parents it.</summary>
    public SceneObject? GetObject(string poolName)
    {
        if (!poolDict.TryGetValue(poolName, out ObjectPool? pool))
        {
            Log.Error("没有这个 " + poolName + " 池子！");
            return null;
        }

        return pool.GetObject();
    }

    /// <summary>Returns a copy to its pool; anything no pool made is left as it is.</summary>
    public void HideObject(SceneObject? go)
    {
        if (!go.Alive())
        {
            return;
        }

        foreach (ObjectPool pool in config.PoolList)
        {
            if (pool.HideObject(go))
            {
                return;
            }
        }
    }

    internal ObjectPool? FindPool(string poolName) => poolDict.GetValueOrDefault(poolName);
}
