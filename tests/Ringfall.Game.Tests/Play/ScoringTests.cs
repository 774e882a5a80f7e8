/*
 * Checks what breaking a ring pays and how a streak of perfect breaks behaves, by calling NormalUp
 * and PerfectUp on a live level. xUnit builds a new instance for each case, so each one plays on
 * its own 40-tier world. The size of the purse picks the earning stage, and the stage decides how
 * many breaks it takes to earn coins.
 */
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Stage = Ringfall.Game.Play.GamePlay.CoinEarningStage;

namespace Ringfall.Game.Tests.Play;

public sealed class ScoringTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 40);

    public void Dispose() => world.Dispose();

    private GamePlay Play => world.Play;

    [Theory]
    [InlineData(0, Stage.TwoPerBlock)]
    [InlineData(6999, Stage.TwoPerBlock)]
    [InlineData(7000, Stage.OnePerBlock)]
    [InlineData(7999, Stage.OnePerBlock)]
    [InlineData(8000, Stage.OnePerTwoBlocks)]
    [InlineData(9499, Stage.OnePerTwoBlocks)]
    [InlineData(9500, Stage.OnePerFiveBlocks)]
    [InlineData(int.MaxValue, Stage.OnePerFiveBlocks)]
    public void The_earning_stage_follows_the_purse(int coins, Stage stage) =>
        Assert.Equal(stage, GamePlay.GetEarningStage(coins));

    /// <summary>
    /// The stage is looked up again as the purse grows. From 9498 the awards 0, 1, 0, 1 bring it to
    /// 9500, and the count towards five then begins at zero, so the next coin comes on the fifth
    /// break after that.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { 2, 2, 2 })]
    [InlineData(7500, new[] { 1, 1, 1 })]
    [InlineData(8500, new[] { 0, 1, 0, 1 })]
    [InlineData(9600, new[] { 0, 0, 0, 0, 1, 0, 0, 0, 0, 1 })]
    [InlineData(7999, new[] { 1, 0, 1, 0 })] // crossing 8000 restarts the count
    [InlineData(9498, new[] { 0, 1, 0, 1, 0, 0, 0, 0, 1 })] // 9500 after the fourth restarts the count
    public void Normal_breaks_pay_by_stage(int startCoins, int[] awards)
    {
        // startCoins is added to the purse, so the expected stages hold only if the new world
        // begins with an empty one.
        PlayerManager.Instance.AddCoins(startCoins);
        foreach (int award in awards)
        {
            int before = world.Coins;
            Play.NormalUp();
            Assert.Equal(award, world.Coins - before);
        }
    }

    [Fact]
    public void A_normal_break_shows_the_award_and_resets_the_streak()
    {
        // Two is one short of the streak that turns rings, and a value other than 0 makes the
        // reset visible.
        Play.m_PerfectNum = 2;
        Play.NormalUp();
        Assert.Equal(0, Play.m_PerfectNum);
        Assert.Equal(["+2"], world.Messages);
        Assert.All(world.Top.pians, p => Assert.True(p.IsOn));
    }

    [Fact]
    public void Three_perfect_breaks_in_a_row_turn_the_five_rings_below_the_third()
    {
        Play.PerfectUp();
        Play.PerfectUp();
        Assert.Equal(2, Play.m_PerfectNum);
        Assert.DoesNotContain(Play.m_tierList, r => r.turn);
        Assert.All(world.Top.pians, p => Assert.True(p.IsOn));

        Play.PerfectUp();

        Assert.Equal(0, Play.m_PerfectNum);
        List<PlatformObj> rings = Play.m_tierList;
        Assert.All(rings.TakeLast(5), r => Assert.True(r.turn));
        Assert.DoesNotContain(rings.SkipLast(5), r => r.turn);
        Assert.Equal(["PERFECT"], world.Messages); // the same words again are shown afresh, not stacked
        Assert.True(world.PoolHasActive("Partical_Ring"));
        // The ring effect leaves by itself within 3.1 seconds, with no further break.
        world.Run(3.1f);
        Assert.False(world.PoolHasActive("Partical_Ring"));
    }
}
