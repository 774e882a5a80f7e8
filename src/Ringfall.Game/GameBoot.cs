using Ringfall.Engine;
using Ringfall.Game.Content.Demo;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;

namespace Ringfall.Game;

/// <summary>The game's one entry point: the host calls it once, with the world made and the data folder set up.</summary>
public static class GameBoot
{
    public static void Start(World world, GameOptions options)
    {
        // The ad-unit identifiers and the house service's behaviour are deployment settings beside the save file.
        if (options.DataDir.Length > 0)
        {
            AdsSetup.LoadSettings(options.DataDir);
        }

        world.Scenes.Register(AdvertShowcaseScene.Name, AdvertShowcaseScene.Build);

        // Until the level scenes exist the game opens on the demonstration scene.
        world.Scenes.Register(DemoScene.Name, DemoScene.Build);
        world.Scenes.LoadImmediately(DemoScene.Name);
    }
}
