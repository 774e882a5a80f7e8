/*
 * Checks how PlayerManager loads the balances, level and launch count, changes them and stores
 * them. The first access to PlayerManager.Instance loads from Store, so a test seeds its keys
 * beforehand and calls Relaunch to act as the next run. Each change is written to Store
 * immediately but not committed, which several tests confirm with a CommitCount of 0. Balances are
 * held within the int range, and a refused payment leaves them untouched.
 */
using System.Globalization;
using Ringfall.Engine.Logging;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class PlayerManagerTests : FreshGameState
{
    [Fact]
    public void First_launch_starts_from_the_defaults_and_counts_the_launch()
    {
        PlayerManager manager = PlayerManager.Instance;

        Assert.Equal(0, manager.Coins);
        Assert.Equal(0, manager.RBX);
        Assert.Equal(0, manager.CurrentLevel);
        Assert.Equal(0, manager.HighScore);
        Assert.Equal(1, manager.PlayGameNum);
        Assert.Equal(1, manager.OpenApplicationNum);
        // The store already holds the number for the next launch: this run reports 1 and leaves 2
        // behind.
        Assert.Equal(2, Store.GetInt("STR_OPEN_APPLICATION"));
        Assert.Equal("", manager.Username);
        Assert.False(manager.RateShowed);
        Assert.False(manager.RemoveAds);
        Assert.Equal(0, Store.CommitCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_stored_level_below_0_is_played_as_level_1_with_one_warning_and_mended(int stored)
    {
        Store.SetInt("CURRENT_LEVEL", stored);

        // Levels are stored counting from 0, so the stored 0 is what the warning calls level 1.
        Assert.Equal(0, PlayerManager.Instance.CurrentLevel);
        Assert.Equal(0, Store.GetInt("CURRENT_LEVEL"));
        // The number is formatted with the invariant culture so that the minus sign does not
        // depend on the machine's settings.
        Assert.Equal(
            [(LogLevel.Warning, $"Stored CURRENT_LEVEL {stored.ToString(CultureInfo.InvariantCulture)} is below 0; playing level 1.")],
            Logs.Lines);

        // The next run loads the mended 0, so the log still holds just the one warning.
        Relaunch();
        Assert.Equal(0, PlayerManager.Instance.CurrentLevel);
        Assert.Single(Logs.Lines);
    }

    [Fact]
    public void Loads_once_per_run_and_counts_each_launch()
    {
        Store.SetInt("STR_COINS", 40);
        Store.SetString("REMOVE_ADS", "true");
        _ = PlayerManager.Instance;
        // Changed in the store after loading. The manager must keep its 40, since it does not read
        // the key again during the run.
        Store.SetInt("STR_COINS", 999);
        Assert.Same(PlayerManager.Instance, PlayerManager.Instance);
        Assert.Equal(40, PlayerManager.Instance.Coins);
        Assert.True(PlayerManager.Instance.RemoveAds);
        // Instance has been read several times, yet the launch is counted once: 1 for this run, 2
        // stored for the next.
        Assert.Equal(2, Store.GetInt("STR_OPEN_APPLICATION"));

        Relaunch();
        Assert.Equal(2, PlayerManager.Instance.OpenApplicationNum);
        Assert.Equal(3, Store.GetInt("STR_OPEN_APPLICATION"));
    }

    /// <summary>
    /// Columns are coins, cost, RBX gained, whether it succeeds, then coins and RBX afterwards. A
    /// balance equal to the cost is enough (100 for 100 leaves 0), 99 is refused and stays 99, and
    /// 250 - 100 leaves 150.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1, true, 0, 1)]
    [InlineData(99, 100, 1, false, 99, 0)]
    [InlineData(250, 100, 5, true, 150, 5)]
    public void Converts_coins_to_RBX_only_when_the_coins_cover_it(
        int coins, int cost, int rbxAmount, bool converted, int coinsAfter, int rbxAfter)
    {
        Store.SetInt("STR_COINS", coins);
        PlayerManager manager = PlayerManager.Instance;

        Assert.Equal(converted, manager.ConvertCoinsToRBX(cost, rbxAmount));

        Assert.Equal(coinsAfter, manager.Coins);
        Assert.Equal(rbxAfter, manager.RBX);
        Assert.Equal(coinsAfter, Store.GetInt("STR_COINS"));
        // A refused exchange must not even create the RBX key, so the key exists exactly when the
        // exchange succeeded.
        Assert.Equal(converted, Store.HasKey("STR_RBX"));
        Assert.Equal(0, Store.CommitCount);
    }

    /// <summary>
    /// Having exactly the price is enough: 2 for 2 succeeds and leaves 0, while 1 for 2 is refused
    /// and leaves 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false, 1)]
    [InlineData(2, 2, true, 0)]
    [InlineData(5, 2, true, 3)]
    public void Spends_RBX_only_when_the_balance_covers_it(int rbx, int price, bool spent, int rbxAfter)
    {
        Store.SetInt("STR_RBX", rbx);

        Assert.Equal(spent, PlayerManager.Instance.SpendRBX(price));
        Assert.Equal(rbxAfter, PlayerManager.Instance.RBX);
        Assert.Equal(rbxAfter, Store.GetInt("STR_RBX"));
    }

    [Fact]
    public void Spends_coins_only_when_the_balance_covers_it()
    {
        PlayerManager.Instance.AddCoins(10);
        // GetCoins takes coins out of the balance. Refusing 11 must remove nothing, or the request
        // for all 10 on the next line would fail.
        Assert.False(PlayerManager.Instance.GetCoins(11));
        Assert.True(PlayerManager.Instance.GetCoins(10));
        // The default of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, Store.GetInt("STR_COINS", -1));
    }

    /// <summary>
    /// Columns are the label, starting coins, starting RBX, the action, then coins and RBX
    /// afterwards. Plain int addition would turn int.MaxValue - 5 + 10 into a large negative
    /// number; here it stops at int.MaxValue. A negative price raises the balance, so it meets the
    /// same upper limit, and a negative award meets the lower one. An exchange into a full RBX
    /// balance still takes the 100 coins.
    /// </summary>
    public static TheoryData<string, int, int, Action<PlayerManager>, int, int> SaturationCases => new()
    {
        { "coin award on a huge balance", int.MaxValue - 5, 0, m => m.AddCoins(10), int.MaxValue, 0 },
        { "RBX award on a huge balance", 0, int.MaxValue - 1, m => m.AddRBX(2), 0, int.MaxValue },
        { "exchange into a huge RBX balance", 100, int.MaxValue, m => m.ConvertCoinsToRBX(100, 1), 0, int.MaxValue },
        { "negative price on a huge balance", 0, int.MaxValue - 1, m => m.SpendRBX(-5), 0, int.MaxValue },
        { "negative award on a very negative balance", int.MinValue + 1, 0, m => m.AddCoins(-2), int.MinValue, 0 },
        { "negative exchange cost", int.MaxValue, 0, m => m.ConvertCoinsToRBX(-1, 1), int.MaxValue, 1 },
    };

    [Theory]
    [MemberData(nameof(SaturationCases))]
    public void Balances_stop_at_the_ends_of_the_range_instead_of_wrapping(
        string name, int coins, int rbx, Action<PlayerManager> act, int coinsAfter, int rbxAfter)
    {
        // The label only identifies the case in the test results.
        _ = name;
        Store.SetInt("STR_COINS", coins);
        Store.SetInt("STR_RBX", rbx);

        act(PlayerManager.Instance);

        // Read from the store, so the limit is shown to hold for what is saved and not just for
        // the value in memory.
        Assert.Equal(coinsAfter, Store.GetInt("STR_COINS"));
        Assert.Equal(rbxAfter, Store.GetInt("STR_RBX"));
    }

    [Fact]
    public void Writes_each_value_at_its_key_at_once()
    {
        PlayerManager manager = PlayerManager.Instance;
        manager.CurrentLevel = 7;
        manager.RemoveAds = true;
        manager.Username = "ringo";
        Assert.Equal(7, Store.GetInt("CURRENT_LEVEL"));
        Assert.Equal("true", Store.GetString("REMOVE_ADS"));
        Assert.Equal("ringo", Store.GetString("STR_USERNAME"));

        // Setting null stores a value at the key instead of removing it, so HasKey is true and the
        // "missing" default is not returned.
        manager.Username = null;
        Assert.Equal("", manager.Username);
        Assert.True(Store.HasKey("STR_USERNAME"));
        Assert.Equal("", Store.GetString("STR_USERNAME", "missing"));
        Assert.Equal(0, Store.CommitCount);
    }
}
