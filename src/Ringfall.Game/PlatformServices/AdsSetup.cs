using Ringfall.Engine;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// Which advertising service and settings the <see cref="Ads"/> controller of the world the game runs in uses. The
/// boot code reads the settings from the data folder; without that the defaults and the local house-advert service
/// apply. Each world has its own, and numbers its own advert requests.
/// </summary>
public sealed class AdsSetup
{
    private readonly World world;
    private IAdvertService? service;
    private int? seed;
    private AdSettings settings = AdSettings.Default;
    private long requestsIssued;

    private AdsSetup(World world) => this.world = world;

    public static AdSettings Settings
    {
        get => Running.settings;
        set => Running.settings = value;
    }

    /// <summary>The seed of the house service's fill and failure draws: the game's seed, so a seed repeats a run.</summary>
    public static int? Seed
    {
        get => Running.seed;
        set
        {
            AdsSetup setup = Running;
            setup.seed = value;
            setup.service = null;
        }
    }

    public static IAdvertService Service
    {
        get => Running.ServiceOfWorld;
        set => Running.service = value;
    }

    private static AdsSetup Running => In(RunningWorld.World);

    private IAdvertService ServiceOfWorld => service ??= new HouseAds.HouseAdService(world, settings, seed);

    /// <summary>Reads (or creates) "ads.json" in <paramref name="dataDir"/>; the service is made anew from it.</summary>
    public static void LoadSettings(string dataDir, IWallClock wallClock)
    {
        AdsSetup setup = Running;
        setup.settings = AdSettings.LoadOrCreate(dataDir, wallClock);
        setup.service = null;
    }

    /// <summary>The number of the next advert request made in <paramref name="world"/>, from 1.</summary>
    internal static long NextRequestNumber(World world) => ++In(world).requestsIssued;

    private static AdsSetup In(World world) => world.Singletons.Get(static w => new AdsSetup(w));
}
