/*
 * Checks when PrefsSaver turns a save request into a commit of the store. A request commits if it
 * is forced, if it is the first of the run, if two seconds have passed since the last commit, or
 * if it is the thirtieth one waiting; otherwise it is just counted. The tests move the clock by
 * hand and read the commit count, the pending count and the last save time.
 */
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Timing;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class PrefsSaverTests : FreshGameState
{
    /// <summary>Each step: seconds after the start, forced or not, whether the store was committed, the count left.</summary>
    public static TheoryData<string, (double At, bool Force, bool Commits, int Pending)[]> PacingCases => new()
    {
        { "first request of a run commits", [(0, false, true, 0)] },
        { "1 s later nothing, 2.5 s later commits", [(0, false, true, 0), (1, false, false, 1), (2.5, false, true, 0)] },
        { "exactly 2 s later commits", [(0, false, true, 0), (2, false, true, 0)] },
        { "forced commits at once", [(0, false, true, 0), (0.5, false, false, 1), (0.6, true, true, 0)] },
        { "clock set back waits", [(0, false, true, 0), (-60, false, false, 1), (-30, false, false, 2), (-29, true, true, 0)] },
    };

    /// <summary>
    /// The times count from T0, but the gap counts from the last commit. In the last case the clock
    /// reads earlier than that commit, so the requests at -60 and -30 wait and the one at -29
    /// commits because it is forced.
    /// </summary>
    [Theory]
    [MemberData(nameof(PacingCases))]
    public void Paces_commits(string name, (double At, bool Force, bool Commits, int Pending)[] steps)
    {
        // The name labels the case in the test results and plays no part in the check.
        _ = name;
        foreach ((double at, bool force, bool commits, int pending) in steps)
        {
            int before = Store.CommitCount;
            Now = T0.AddSeconds(at);
            PrefsSaver.RequestSave(force);
            Assert.Equal(commits, Store.CommitCount == before + 1);
            Assert.Equal(pending, PrefsSaver.PendingWrites);
        }
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(-3600.0)] // clock set back an hour: only the count commits
    public void The_thirtieth_request_commits_regardless_of_time(double secondsAfterCommit)
    {
        PrefsSaver.RequestSave(false);
        Now = T0.AddSeconds(secondsAfterCommit);
        // Counting from 1 makes 29 requests, one below the limit of 30, so the next one commits by
        // number alone.
        for (int i = 1; i < PrefsSaver.MaxPendingWrites; i++)
        {
            PrefsSaver.RequestSave(false);
        }

        Assert.Equal(1, Store.CommitCount);
        Assert.Equal(29, PrefsSaver.PendingWrites);

        PrefsSaver.RequestSave(false);
        Assert.Equal(2, Store.CommitCount);
        Assert.Equal(0, PrefsSaver.PendingWrites);
        Assert.Equal(Now, PrefsSaver.LastSaveUtc);
    }

    [Fact]
    public void A_failure_is_logged_and_the_request_stays_counted()
    {
        var clock = new BreakableClock(Clock);
        Adopt(new World(new ManualClock(), clock));

        PrefsSaver.RequestSave(true);

        Assert.Equal(0, Store.CommitCount);
        Assert.Equal(1, PrefsSaver.PendingWrites);
        // The failed attempt leaves the last save time unset.
        Assert.Equal(DateTime.MinValue, PrefsSaver.LastSaveUtc);
        Assert.Equal([(LogLevel.Warning, "PrefsSaver.RequestSave exception: clock broke")], Logs.Lines);

        clock.Broken = false;
        // With no commit recorded yet, an unforced request goes through at once, like the first of
        // a run.
        PrefsSaver.RequestSave(false);
        Assert.Equal(1, Store.CommitCount);
    }

    [Fact]
    public void A_started_game_paces_its_saves_by_its_world_s_wall_clock()
    {
        var wall = new ManualWallClock(new DateTimeOffset(2026, 6, 20, 10, 0, 0, TimeSpan.FromHours(2)));
        World world = Adopt(new World(new ManualClock(), wall));
        Assert.True(GameBoot.Start(world, new GameOptions()));
        // The gap starts here, at 08:00:00 UTC. The requests at 0 and 1.5 seconds wait, and the
        // one at 2 seconds commits.
        PrefsSaver.ForceSave();
        int commits = Store.CommitCount;

        Now = T0.AddDays(1); // the test's own clock is no longer the one that counts
        PrefsSaver.RequestSave(false);
        wall.Advance(TimeSpan.FromSeconds(1.5));
        PrefsSaver.RequestSave(false);
        wall.Advance(TimeSpan.FromSeconds(0.5));
        PrefsSaver.RequestSave(false);

        Assert.Equal(commits + 1, Store.CommitCount);
        // The wall clock runs two hours ahead of UTC, so its 10:00:02 is kept as 08:00:02.
        Assert.Equal(new DateTime(2026, 6, 20, 8, 0, 2, DateTimeKind.Utc), PrefsSaver.LastSaveUtc);
    }

    /// <summary>
    /// Reading the time throws until Broken is cleared, which makes a save fail partway; after that
    /// the working clock answers.
    /// </summary>
    private sealed class BreakableClock(IWallClock working) : IWallClock
    {
        public bool Broken { get; set; } = true;

        public DateTimeOffset Now => Broken ? throw new InvalidOperationException("clock broke") : working.Now;
    }
}
