namespace Ringfall.Game.SceneServices;

/// <summary>
/// Loads named content once and serves it from memory afterwards. A name with nothing behind it is remembered
/// too, so a missing sound is not looked for again on every play.
/// </summary>
public sealed class ResManager
{
    private static ResManager? instance;

    private readonly Dictionary<string, AssetToLoad> loadedAssetDict = new(StringComparer.Ordinal);

    private ResManager()
    {
    }

    public static ResManager Instance => instance ??= new ResManager();

    /// <summary>Where assets come from; tests count the look-ups here.</summary>
    internal static Func<string, object?> Loader { get; set; } = FromWorld;

    private static object? FromWorld(string name) => GameWorld.Current.Resources.Fetch(name);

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

    internal static void ResetForTests()
    {
        instance = null;
        Loader = FromWorld;
    }

    /// <summary>One cached look-up: the name and what it found, which may be nothing.</summary>
    public sealed class AssetToLoad(string assetName, object? asset)
    {
        public string AssetName { get; } = assetName;

        public object? Asset { get; } = asset;
    }
}
