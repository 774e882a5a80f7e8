/*
 * Pays coins into the player's purse by two routes: one coin when a flight lands, and a
 * stage-dependent amount when a block breaks. Each break works out the stage afresh from the
 * current purse, and the two slow stages share one counter. Both routes update the purse before
 * the view, so the number shown includes the new coins.
 */
using Ringfall.Engine.Objects;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

public sealed partial class GamePlay
{
    /// <summary>The earning stage used for the previous break.</summary>
    public CoinEarningStage m_coinStage = CoinEarningStage.TwoPerBlock;

    /// <summary>Breaks counted since the last coin in the slow stages.</summary>
    public int m_blockCounter;

    /// <summary>How many coins a break pays; the purse grows slower the fuller it is.</summary>
    public enum CoinEarningStage
    {
        TwoPerBlock = 0,
        OnePerBlock = 1,
        OnePerTwoBlocks = 2,
        OnePerFiveBlocks = 3,
    }

    /// <summary>A coin flight arrived at the counter.</summary>
    public void AddCoins(SceneObject coins)
    {
        PoolManager.Instance.HideObject(coins);
        PlayerManager.Instance.AddCoins(1);
        m_GameView.UpdateCoins(PlayerManager.Instance.player.Coins);
    }

    /// <summary>
    /// Upper bounds are exclusive: 6999 coins still pay two a break, 7000 pay one.
    /// </summary>
    public static CoinEarningStage GetEarningStage(int coins) => coins switch
    {
        < 7000 => CoinEarningStage.TwoPerBlock,
        < 8000 => CoinEarningStage.OnePerBlock,
        < 9500 => CoinEarningStage.OnePerTwoBlocks,
        _ => CoinEarningStage.OnePerFiveBlocks,
    };

    private int AwardCoinsForBlockBreak()
    {
        CoinEarningStage stage = GetEarningStage(PlayerManager.Instance.player.Coins);
        // Restarting the count keeps breaks gathered in one slow stage from shortening the wait in
        // the other.
        if (stage != m_coinStage)
        {
            m_coinStage = stage;
            m_blockCounter = 0;
        }

        int n = stage switch
        {
            CoinEarningStage.TwoPerBlock => 2,
            CoinEarningStage.OnePerBlock => 1,
            CoinEarningStage.OnePerTwoBlocks => CountBlock(2),
            _ => CountBlock(5),
        };
        if (n == 0)
        {
            return 0;
        }

        PlayerManager.Instance.AddCoins(n);
        if (m_GameView is not null)
        {
            m_GameView.UpdateCoins(PlayerManager.Instance.player.Coins);
        }

        return n;
    }

    /// <summary>
    /// With a step of 5, four calls return 0, then the fifth returns 1 and restarts the count.
    /// </summary>
    private int CountBlock(int every)
    {
        m_blockCounter++;
        if (m_blockCounter < every)
        {
            return 0;
        }

        m_blockCounter = 0;
        return 1;
    }
}
