using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Tests.Play;

/// <summary>The purse changing stage between breaks (a coin pick-up, an exchange), not through a break's own payout.</summary>
public sealed class CoinStageChangeTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 40);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(9600, 3, -1100, new[] { 0, 1, 0, 1 })] // an exchange drops the purse to one coin in two breaks
    [InlineData(8500, 1, 1000, new[] { 0, 0, 0, 0, 1 })] // picked-up coins lift it to one in five
    public void A_new_stage_counts_its_breaks_from_nothing(int startCoins, int unpaidBreaks, int change, int[] awards)
    {
        PlayerManager.Instance.AddCoins(startCoins);
        for (int i = 0; i < unpaidBreaks; i++)
        {
            int before = world.Coins;
            world.Play.NormalUp();
            Assert.Equal(before, world.Coins);
        }

        if (change > 0)
        {
            PlayerManager.Instance.AddCoins(change);
        }
        else
        {
            Assert.True(PlayerManager.Instance.GetCoins(-change));
        }

        foreach (int award in awards)
        {
            int before = world.Coins;
            world.Play.NormalUp();
            Assert.Equal(award, world.Coins - before);
        }
    }
}
