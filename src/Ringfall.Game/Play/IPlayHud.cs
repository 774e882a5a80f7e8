namespace Ringfall.Game.Play;

/// <summary>
/// What the play controller tells the HUD as a level attempt goes on. The HUD (in the screens) is built around the
/// play and implements this, so the play itself knows nothing of how it is shown.
/// </summary>
public interface IPlayHud
{
    /// <summary>At the attempt's start: the balances, the level numbers (0-based) and whether the info row shows.</summary>
    void Init(int coins, int score, int currentLevel, int nextLevel, bool show);

    void UpdateScore(int score);

    /// <summary><paramref name="f"/> is the share of rings still standing.</summary>
    void SetProgress(float f);

    void UpdateCoins(int coinsNum);

    /// <summary>A floating message over the tower: "+n" or "PERFECT".</summary>
    void ShowMessage(string str);

    /// <summary>The game-over panel with its offer to revive.</summary>
    void ShowOver();

    void HideOver();
}
