using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;
using Ringfall.Game.Tests.Play;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// A level scene for the screens' tests, its preference store backed by a file in a temporary folder so a test
/// can read what has been committed, as the next launch would.
/// </summary>
internal sealed class ScreenWorld : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ringfall-screens-" + Guid.NewGuid().ToString("N"));

    public ScreenWorld(IWallClock? wallClock = null)
    {
        Directory.CreateDirectory(folder);
        Play = new PlayWorld(tier: 6, wallClock: wallClock);
        Store = new PreferenceStore(Path.Combine(folder, PreferenceStore.FileName));
        Play.World.Preferences = Store;
    }

    public PlayWorld Play { get; }

    public PreferenceStore Store { get; }

    public GameView Hud => Play.Hud;

    public SkinView Shop => Hud.Skin.Find<SkinView>()!;

    public ExchangeView Exchange => Hud.exchangeView!;

    /// <summary>What a fresh launch would read: the store as last committed to its file.</summary>
    public PreferenceStore Committed => new(Path.Combine(folder, PreferenceStore.FileName));

    public List<string> Messages => Play.Messages;

    public List<string> Events => Play.Events;

    /// <summary>A level scene started on a save file holding what <paramref name="saved"/> writes.</summary>
    public static ScreenWorld Level(Action<PreferenceStore>? saved = null, bool signWanted = false, IWallClock? wallClock = null)
    {
        var world = new ScreenWorld(wallClock);
        saved?.Invoke(world.Store);
        world.Store.Commit();
        Global.canShowSign = signWanted;
        world.Play.Load("Level");
        return world;
    }

    /// <summary>Reloads the level scene, as a replay, restart or win does.</summary>
    public void Reload()
    {
        Play.World.Scenes.Load("Level");
        Play.World.RunFrame(PlayWorld.Frame);
        Play.World.RunFrame(0f);
    }

    public void Run(float seconds) => Play.Run(seconds);

    public void Dispose()
    {
        Play.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
