/*
 * Checks how CarManager loads the skins from the store, picks the next prize and writes changes
 * back. The manager reads the store when Instance is first used, so a test that needs saved values
 * sets them before touching it. The base class supplies the store, the log and the clock, and
 * Relaunch stands for another start of the game.
 */
using Ringfall.Engine.Logging;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class CarManagerTests : FreshGameState
{
    [Fact]
    public void A_new_install_owns_skin_0_and_offers_skin_1()
    {
        CarManager manager = CarManager.Instance;

        Assert.Equal(Enumerable.Range(0, 20), manager.cars.Select(c => c.ID));
        Assert.False(manager.cars[0].Locked);
        Assert.All(manager.cars.Skip(1), c => Assert.True(c.Locked));
        Assert.All(manager.cars.Skip(1), c => Assert.Equal(3, c.LockedNum));
        Assert.Same(manager.cars[0], manager.currentCar);
        Assert.Same(manager.cars[1], manager.nextCar);
        // Loading alone writes skin 0 as unlocked, before the player has done anything.
        Assert.Equal("false", Store.GetString("STR_LOCKED0"));
    }

    /// <summary>
    /// The lowest gap counts, not the highest skin owned: owning 3 and 19 still offers 1, and
    /// owning all but 5 offers 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 }, 5)]
    [InlineData(new[] { 3, 19 }, 1)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18 }, 19)]
    public void The_next_prize_is_the_lowest_locked_skin_above_0(int[] owned, int expectedNext)
    {
        foreach (int id in owned)
        {
            Store.SetString("STR_LOCKED" + id, "false");
        }

        Assert.Equal(expectedNext, CarManager.Instance.nextCar?.ID);
        // The line for a full collection must not appear while a locked skin is left.
        Assert.DoesNotContain("全部解锁", Logs.Messages);
    }

    [Fact]
    public void With_every_skin_owned_there_is_no_prize()
    {
        CarManager manager = CarManager.Instance;
        manager.cars.ForEach(c => c.Locked = false);
        manager.cars[0].Locked = true; // skin 0 is never a prize

        // The prize is worked out again from the lock states here. Changing those states logs
        // nothing by itself, as the single line below shows.
        manager.SetNextCar();

        Assert.Null(manager.nextCar);
        Assert.Equal([(LogLevel.Info, "全部解锁")], Logs.Lines);
    }

    [Fact]
    public void Loads_lock_state_and_repairs_a_locked_skin_0()
    {
        Store.SetString("STR_LOCKED0", "true");
        Store.SetString("STR_LOCKED4", "false");
        Store.SetInt("STR_LOCKED_NUM1", 1);
        Store.SetInt("CURRENT_CAR", 4);

        CarManager manager = CarManager.Instance;

        Assert.False(manager.cars[0].Locked);
        Assert.Equal("false", Store.GetString("STR_LOCKED0"));
        Assert.Equal(1, manager.cars[1].LockedNum);
        Assert.Same(manager.cars[4], manager.currentCar);
    }

    /// <summary>
    /// The IDs run from 0 to 19, so -1 and 20 are the nearest values outside the range on either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(20)]
    [InlineData(int.MaxValue)]
    public void A_damaged_current_skin_falls_back_to_skin_0_with_one_warning(int stored)
    {
        Store.SetInt("CURRENT_CAR", stored);

        Assert.Same(CarManager.Instance.cars[0], CarManager.Instance.currentCar);

        (LogLevel level, string message) = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Contains("CURRENT_CAR", message, StringComparison.Ordinal);

        // The store is mended, so the next commit corrects the file and the next start is quiet.
        Assert.Equal(0, Store.GetInt("CURRENT_CAR"));
        Relaunch();
        _ = CarManager.Instance;
        // This is still the warning from the first start; the relaunch added none.
        Assert.Single(Logs.Lines);
    }

    [Fact]
    public void Selecting_a_skin_stores_it_and_asks_for_a_paced_save()
    {
        CarManager manager = CarManager.Instance;

        manager.SelectCar(7);
        Assert.Same(manager.cars[7], manager.currentCar);
        Assert.Equal(7, Store.GetInt("CURRENT_CAR"));
        Assert.Equal(1, Store.CommitCount);

        Now = Now.AddSeconds(1);
        manager.SelectCar(3);
        Assert.Equal(3, Store.GetInt("CURRENT_CAR"));
        // One second after a commit is inside the two-second gap, so the new choice is in the
        // store while its save request waits as pending.
        Assert.Equal(1, Store.CommitCount);
        Assert.Equal(1, PrefsSaver.PendingWrites);
    }

    [Fact]
    public void Lock_changes_are_stored_but_not_committed()
    {
        Car car = CarManager.Instance.cars[2];
        car.LockedNum--;
        car.Locked = false;

        Assert.Equal(2, Store.GetInt("STR_LOCKED_NUM2"));
        Assert.Equal("false", Store.GetString("STR_LOCKED2"));
        // Setting a lock value writes to the store without requesting a save, so it reaches the
        // disk with a later commit.
        Assert.Equal(0, Store.CommitCount);
    }
}
