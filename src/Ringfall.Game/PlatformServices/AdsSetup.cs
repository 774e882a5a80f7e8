using Ringfall.Engine.Timing;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// Which advertising service and settings the <see cref="Ads"/> controller uses. The boot code reads the settings
/// from the data folder; without that the defaults and the local house-advert service apply.
/// </summary>
public static class AdsSetup
{
    private static IAdvertService? service;
    private static int? seed;

    public static AdSettings Settings { get; set; } = AdSettings.Default;

    /// <summary>The seed of the house service's fill and failure draws: the game's seed, so a seed repeats a run.</summary>
    public static int? Seed
    {
        get => seed;
        set
        {
            seed = value;
            service = null;
        }
    }

    public static IAdvertService Service
    {
        get => service ??= new HouseAds.HouseAdService(Settings, Seed);
        set => service = value;
    }

    /// <summary>Reads (or creates) "ads.json" in <paramref name="dataDir"/>; the service is made anew from it.</summary>
    public static void LoadSettings(string dataDir, IWallClock wallClock)
    {
        Settings = AdSettings.LoadOrCreate(dataDir, wallClock);
        service = null;
    }

    internal static void ResetForTests()
    {
        Settings = AdSettings.Default;
        seed = null;
        service = null;
    }
}
