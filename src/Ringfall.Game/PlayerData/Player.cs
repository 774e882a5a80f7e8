using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Ringfall.Engine.Logging;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// What the game remembers about the player. Loads itself from the preference store when built and writes each
/// value back the moment it changes; nothing here commits the store (the save points do that).
/// Building one counts a launch, so the game builds exactly one per run (through <see cref="PlayerManager"/>).
/// </summary>
public sealed class Player
{
    public readonly string STR_COINS;
    public readonly string STR_SCORE;
    public const string STR_PLAY_GAME_NUM = "STR_PLAY_GAME_NUM";
    public const string STR_OPEN_APPLICATION = "STR_OPEN_APPLICATION";
    public const string STR_SHOW_RATE = "STR_SHOW_RATE";
    public const string REMOVE_ADS = "REMOVE_ADS";
    public const string CURRENT_LEVEL = "CURRENT_LEVEL";

    private int coins;
    private int highscore;
    private int playGameNum;
    private int openApplicationNum;
    private int currentLevel;
    private bool rateShowed;
    private bool removeAds;

    public readonly string STR_RBX;
    private int rbx;
    public readonly string STR_USERNAME;
    private string username;

    public Player()
    {
        STR_COINS = "STR_COINS";
        STR_SCORE = "STR_SCORE";
        STR_RBX = "STR_RBX";
        STR_USERNAME = "STR_USERNAME";

        coins = PrefStore.GetInt(STR_COINS, 0);
        rbx = PrefStore.GetInt(STR_RBX, 0);
        highscore = PrefStore.GetInt(STR_SCORE, 0);
        playGameNum = PrefStore.GetInt(STR_PLAY_GAME_NUM, 1);

        // The stored value is the number of the next launch: this one is 1 on a fresh install and 2 is stored.
        openApplicationNum = PrefStore.GetInt(STR_OPEN_APPLICATION, 1);
        PrefStore.SetInt(STR_OPEN_APPLICATION, SaturatingMath.Add(openApplicationNum, 1));

        rateShowed = PrefStore.GetBool(STR_SHOW_RATE, false);
        removeAds = PrefStore.GetBool(REMOVE_ADS, false);
        currentLevel = StoredLevel();
        username = PrefStore.GetString(STR_USERNAME, string.Empty);
    }

    /// <summary>
    /// The game only ever stores 0 and up; a level below that comes from a damaged or edited save. It is played as
    /// level 1, and the store is corrected so the next commit mends the file and the warning does not come back.
    /// </summary>
    private static int StoredLevel()
    {
        int level = PrefStore.GetInt(CURRENT_LEVEL, 0);
        if (level >= 0)
        {
            return level;
        }

        Log.Warning("Stored " + CURRENT_LEVEL + " " + level.ToString(CultureInfo.InvariantCulture) + " is below 0; playing level 1.");
        PrefStore.SetInt(CURRENT_LEVEL, 0);
        return 0;
    }

    public int Coins
    {
        get => coins;
        set
        {
            coins = value;
            PrefStore.SetInt(STR_COINS, value);
        }
    }

    public int RBX
    {
        get => rbx;
        set
        {
            rbx = value;
            PrefStore.SetInt(STR_RBX, value);
        }
    }

    public int HighScore
    {
        get => highscore;
        set
        {
            highscore = value;
            PrefStore.SetInt(STR_SCORE, value);
        }
    }

    public bool RateShowed
    {
        get => rateShowed;
        set
        {
            rateShowed = value;
            PrefStore.SetBool(STR_SHOW_RATE, value);
        }
    }

    public int PlayGameNum
    {
        get => playGameNum;
        set
        {
            playGameNum = value;
            PrefStore.SetInt(STR_PLAY_GAME_NUM, value);
        }
    }

    public int OpenApplicationNum
    {
        get => openApplicationNum;
        set
        {
            openApplicationNum = value;
            PrefStore.SetInt(STR_OPEN_APPLICATION, value);
        }
    }

    public bool RemoveAds
    {
        get => removeAds;
        set
        {
            removeAds = value;
            PrefStore.SetBool(REMOVE_ADS, value);
        }
    }

    /// <summary>Normal levels completed; the level being played is this plus one.</summary>
    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = value;
            PrefStore.SetInt(CURRENT_LEVEL, value);
        }
    }

    /// <summary>Empty when there is none; setting nothing stores the empty string.</summary>
    [AllowNull]
    public string Username
    {
        get => username;
        set
        {
            username = value ?? string.Empty;
            PrefStore.SetString(STR_USERNAME, username);
        }
    }
}
