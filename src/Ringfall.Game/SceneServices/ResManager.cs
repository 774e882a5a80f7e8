using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// Loads named content once and serves it from memory afterwards. A name with nothing behind it is remembered
/// too, so a missing sound is not looked for again on every play.
/// </summary>
public sealed class ResManager
{
    private readonly Dictionary<string, AssetToLoad> loadedAssetDict = new(StringComparer.Ordinal);

    private ResManager(World world) => Loader = world.Resources.Fetch;

    public static ResManager Instance => RunningWorld.Singleton(static world => new ResManager(world));

    /// <summary>Where assets come from: the world's named resources; tests count the look-ups here.</summary>
    internal Func<string, object?> Loader { get; set; }

    public object? LoadAsset(string? assetName)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            return null;
        }

        if (!loadedAssetDict.TryGetValue(assetName, out AssetToLoad? record))
        {
            record = new AssetToLoad(assetName, Loader(assetName));
            loadedAssetDict.Add(assetName, record);
        }

        return record.Asset;
    }

    /// <summary>One cached look-up: the name and what it found, which may be nothing.</summary>
    public sealed class AssetToLoad(string assetName, object? asset)
    {
        public string AssetName { get; } = assetName;

        public object? Asset { get; } = asset;
    }
}
