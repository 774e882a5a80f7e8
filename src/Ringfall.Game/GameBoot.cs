using Ringfall.Engine;
using Ringfall.Game.Content.Demo;

namespace Ringfall.Game;

/// <summary>The game's one entry point: the host calls it once, with the world made and the data folder set up.</summary>
public static class GameBoot
{
    public static void Start(World world, GameOptions options)
    {
        _ = options;
        // Until the level scenes exist the game opens on the demonstration scene.
        world.Scenes.Register(DemoScene.Name, DemoScene.Build);
        world.Scenes.LoadImmediately(DemoScene.Name);
    }
}
