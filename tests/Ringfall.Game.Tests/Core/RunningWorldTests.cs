using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Core;

/// <summary>
/// Two games in one process, each in its own world on its own thread, must each play exactly as they do alone:
/// the profile, the save pacing, the pools, the sound, the adverts and the run's score are each world's own.
/// </summary>
public sealed class RunningWorldTests
{
    private const int Frames = 60 * 40;

    [Fact]
    public async Task Two_games_played_at_once_each_play_as_they_do_alone()
    {
        Run alone7 = await OnThreadOfItsOwn(() => Play(seed: 7));
        Run alone9 = await OnThreadOfItsOwn(() => Play(seed: 9));

        using var bothMayStart = new Barrier(2);
        Task<Run> seven = OnThreadOfItsOwn(() => Play(seed: 7, bothMayStart));
        Task<Run> nine = OnThreadOfItsOwn(() => Play(seed: 9, bothMayStart));
        Run[] together = await Task.WhenAll(seven, nine);

        Assert.Equal(alone7, together[0]);
        Assert.Equal(alone9, together[1]);
        Assert.NotEqual(alone7, alone9); // two seeds, two different games
        Assert.Contains("EventRecord:  levelfinish     1", alone7.Events); // each got past its first level
        Assert.Contains("EventRecord:  levelfinish     1", alone9.Events);
    }

    [Fact]
    public async Task A_flow_that_entered_no_world_is_told_so_and_one_that_did_keeps_its_own()
    {
        var mine = new World();
        RunningWorld.Enter(mine);
        World? seenElsewhere = null;
        var elsewhere = new Thread(() =>
        {
            RunningWorld.Enter(new World());
            seenElsewhere = RunningWorld.World;
        });
        elsewhere.Start();
        elsewhere.Join();

        Assert.Same(mine, RunningWorld.World); // the other thread's entry did not reach this flow
        Assert.NotNull(seenElsewhere);
        Assert.NotSame(mine, seenElsewhere);
        Task<InvalidOperationException> unentered;
        using (ExecutionContext.SuppressFlow())
        {
            unentered = Task.Run(() => Assert.Throws<InvalidOperationException>(() => RunningWorld.World));
        }

        InvalidOperationException refused = await unentered;
        Assert.Equal("The game has not been started in a world.", refused.Message);
    }

    private static Task<T> OnThreadOfItsOwn<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The bot plays a fresh install of the shipped game for <see cref="Frames"/> frames.</summary>
    private static Run Play(int seed, Barrier? start = null)
    {
        using var log = new CaptureLogSink(onlyThisFlow: true);
        var clock = new ManualWallClock(new DateTimeOffset(FreshGameState.T0));
        var store = new PreferenceStore();
        var world = new World(new ManualClock(), clock) { Preferences = store };
        world.Random.Reseed(seed);
        (world.Viewport.Width, world.Viewport.Height) = (540, 960);
        Assert.True(GameBoot.Start(world, new GameOptions { Autoplay = true, Seed = seed }));
        start?.SignalAndWait();
        for (int frame = 0; frame < Frames; frame++)
        {
            clock.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            world.RunFrame(1f / 60f);
        }

        return new Run(
            string.Join('\n', log.Messages),
            store.GetInt(Player.CURRENT_LEVEL, -1),
            store.GetInt("STR_COINS", -1),
            store.CommitCount,
            Global.score);
    }

    private sealed record Run(string Events, int Level, int Coins, int Commits, int Score);
}
