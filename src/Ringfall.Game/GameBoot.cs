using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Game.Autoplay;
using Ringfall.Game.Content;
using Ringfall.Game.Content.Scenes;
using Ringfall.Game.Core;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game;

/// <summary>The game's one entry point: the host calls it once, with the world made and the data folder set up.</summary>
public static class GameBoot
{
    /// <summary>Registers the content and opens the first level. False when the content is unusable (already logged).</summary>
    public static bool Start(World world, GameOptions options)
    {
        RunningWorld.Enter(world); // the caller's flow of control runs the game from here on
        // The ad-unit identifiers and the house service's behaviour are deployment settings beside the save file.
        AdsSetup.Seed = options.Seed;
        if (options.DataDir.Length > 0)
        {
            AdsSetup.LoadSettings(options.DataDir, world.WallClock);
        }

        try
        {
            // Load the theme and pool files now, so a broken content file stops the start with one clear line.
            _ = ColorSetManager.Instance;
            GameContent content = GameContent.Of(world);
            content.RegisterPooledTemplates(world.Templates);
            _ = PoolManager.Instance;
            GameScenes.Register(world, content);
        }
        catch (ContentException failure)
        {
            Log.Error(failure.Message);
            return false;
        }

        world.Scenes.LoadImmediately(GameScenes.Level);
        if (options.Autoplay)
        {
            AutoPlayer.Attach(world);
        }

        return true;
    }
}
