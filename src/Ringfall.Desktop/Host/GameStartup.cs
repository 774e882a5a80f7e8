using Ringfall.Desktop.Window;
using Ringfall.Engine;
using Ringfall.Engine.Audio;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game;
using Ringfall.Game.PlayerData;

namespace Ringfall.Desktop.Host;

/// <summary>Makes the world, the data folder and the random seed, and starts the game in it.</summary>
internal static class GameStartup
{
    /// <summary>The data folder the game uses (already checked by <see cref="CreateWorld"/>).</summary>
    public static string DataDirOf(HostOptions options) => DataFolder.TryResolve(options.DataDir, out string dataDir, out _) ? dataDir : ".";

    /// <summary>
    /// The world with the game started in it, running on the host's clocks, or null when the data folder or the
    /// game's content is unusable (already logged).
    /// </summary>
    public static World? CreateWorld(HostOptions options, HostAdditions additions, ViewportRect viewport, IClock clock, IWallClock wallClock, IAudioOutput? audio = null)
    {
        if (!DataFolder.TryResolve(options.DataDir, out string dataDir, out string problem))
        {
            Log.Error(problem);
            return null;
        }

        Log.UseFile(dataDir);
        _ = CodeWarmup.Start(); // compiled in the background, so the first win or reward level does not stall a frame
        GameSettings settings = SettingsFile.Load(dataDir, wallClock, Input.KeyNames.ProperName);
        settings.DataDir = dataDir;
        int seed = options.Seed ?? Environment.TickCount;

        var world = new World(clock, wallClock) { Preferences = PreferenceStore.Open(dataDir, wallClock), Audio = audio };
        world.Random.Reseed(seed);
        GameSettings.Use(world, settings);
        world.Preferences.WriteInBackground(); // a commit's flush to disk must not hold up a frame
        viewport.CopyTo(world.Viewport);
        foreach ((string name, Action<World> build) in additions.Scenes)
        {
            world.Scenes.Register(name, build);
        }

        if (!GameBoot.Start(world, new GameOptions { Autoplay = options.Autoplay, Seed = seed, DataDir = dataDir }))
        {
            return null;
        }

        if (additions.FirstScene is { } scene)
        {
            if (world.Scenes.IsRegistered(scene))
            {
                world.Scenes.LoadImmediately(scene);
            }
            else
            {
                Log.Warning($"No scene named '{scene}'; staying on the game's first scene.");
            }
        }

        return world;
    }
}
