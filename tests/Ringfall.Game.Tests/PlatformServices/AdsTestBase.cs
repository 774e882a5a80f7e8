using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlatformServices;

/// <summary>A world with the house-advert service answering at once (through the main-thread queue).</summary>
public abstract class AdsTestBase : FreshGameState
{
    protected static readonly AdSettings Instant = AdSettings.Default with { LoadDelaySeconds = 0 };

    protected AdsTestBase()
    {
        World.Scenes.Register("Level", static w => new SceneObject(w, "Ads").Add<Ads>());
    }

    /// <summary>Loads the scene holding the controller and lets the service initialise and fill its first loads.</summary>
    protected Ads StartAds(AdSettings? settings = null)
    {
        AdsSetup.Settings = settings ?? Instant;
        AdsSetup.Service = new HouseAdService(World, AdsSetup.Settings, seed: 7);
        World.Scenes.LoadImmediately("Level");
        Frames(2);
        return Ads.Instance;
    }

    protected void Frames(int count, float seconds = 0.02f)
    {
        for (int i = 0; i < count; i++)
        {
            World.RunFrame(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="step"/> real seconds until <paramref name="seconds"/> have passed.</summary>
    protected void RealSeconds(double seconds, float step = 0.25f)
    {
        for (double passed = 0; passed < seconds - 1e-6; passed += step)
        {
            World.RunFrame(step);
        }
    }

    protected SceneObject? Shown(string overlay) => World.FindObject(overlay);
}
