using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;

namespace Ringfall.Game.Tests.TestSupport;

/// <summary>
/// A world of its own with an empty in-memory preference store, as on a fresh install, entered as the world the
/// game runs in; a capture of the log. Tests own one for their lifetime (xunit builds a new test class per test),
/// and tests running beside each other each see only their own world.
/// </summary>
public class FreshGameState : IDisposable
{
    /// <summary>
    /// The date the tests' worlds start on. Late in its month, so a fresh save's daily sign-in is due (a fresh save
    /// counts its last sign-in from the 13th of the current month); no test depends on the day it runs on.
    /// </summary>
    public static readonly DateTime T0 = new(2025, 3, 20, 12, 0, 0, DateTimeKind.Utc);

    public FreshGameState()
    {
        Log.SilenceConsole();
        Store = new PreferenceStore();
        World = Adopt(new World(new ManualClock(), Clock));
        Logs = new CaptureLogSink(onlyThisFlow: true);
    }

    public PreferenceStore Store { get; private set; }

    /// <summary>The game's world: one of its own until the test gives it another with <see cref="Adopt"/>.</summary>
    public World World { get; private set; }

    public CaptureLogSink Logs { get; }

    /// <summary>The wall clock of the world: what the save pacing and the calendar read.</summary>
    public ManualWallClock Clock { get; } = new(new DateTimeOffset(T0));

    /// <summary>The time the save pacing sees, in UTC.</summary>
    public DateTime Now
    {
        get => Clock.Now.UtcDateTime;
        set => Clock.Now = new DateTimeOffset(value);
    }

    /// <summary>Makes <paramref name="world"/> the game's world, reading and writing this state's store.</summary>
    public World Adopt(World world)
    {
        world.Preferences = Store;
        RunningWorld.Enter(world);
        World = world;
        return world;
    }

    /// <summary>
    /// A relaunch on the same storage: a new world on the same clock, whose profile and catalogue are built again
    /// from the store.
    /// </summary>
    public void Relaunch(PreferenceStore? store = null)
    {
        Store = store ?? Store;
        Adopt(new World(new ManualClock(), Clock));
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        Logs.Dispose();
    }
}
