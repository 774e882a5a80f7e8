using System.Diagnostics.CodeAnalysis;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Owns the one <see cref="Player"/> of the world's run and the currency operations. Only balances are checked, not the
/// sign of an amount; sums and differences stop at the ends of the 32-bit range instead of wrapping.
/// Nothing here commits the store.
/// </summary>
public sealed class PlayerManager
{
    public readonly Player player;

    private PlayerManager() => player = new Player();

    /// <summary>Built on first use, which loads the profile and counts the launch.</summary>
    public static PlayerManager Instance => RunningWorld.Singleton(static _ => new PlayerManager());

    public int Coins => player.Coins;

    public int RBX
    {
        get => player.RBX;
        set => player.RBX = value;
    }

    public int HighScore
    {
        get => player.HighScore;
        set => player.HighScore = value;
    }

    public int PlayGameNum
    {
        get => player.PlayGameNum;
        set => player.PlayGameNum = value;
    }

    public bool RateShowed
    {
        get => player.RateShowed;
        set => player.RateShowed = value;
    }

    public int OpenApplicationNum
    {
        get => player.OpenApplicationNum;
        set => player.OpenApplicationNum = value;
    }

    public bool RemoveAds
    {
        get => player.RemoveAds;
        set => player.RemoveAds = value;
    }

    public int CurrentLevel
    {
        get => player.CurrentLevel;
        set => player.CurrentLevel = value;
    }

    [AllowNull]
    public string Username
    {
        get => player.Username;
        set => player.Username = value;
    }

    public void AddCoins(int num) => player.Coins = SaturatingMath.Add(player.Coins, num);

    /// <summary>Spends coins when the balance covers them; returns whether it did.</summary>
    public bool GetCoins(int num)
    {
        if (player.Coins < num)
        {
            return false;
        }

        player.Coins = SaturatingMath.Subtract(player.Coins, num);
        return true;
    }

    public void AddRBX(int num) => player.RBX = SaturatingMath.Add(player.RBX, num);

    public bool SpendRBX(int num)
    {
        if (player.RBX < num)
        {
            return false;
        }

        player.RBX = SaturatingMath.Subtract(player.RBX, num);
        return true;
    }

    /// <summary>Takes the coins first, then pays the RBX; with too few coins nothing changes.</summary>
    public bool ConvertCoinsToRBX(int coinCost, int rbxAmount)
    {
        if (player.Coins < coinCost)
        {
            return false;
        }

        player.Coins = SaturatingMath.Subtract(player.Coins, coinCost);
        player.RBX = SaturatingMath.Add(player.RBX, rbxAmount);
        return true;
    }
}
