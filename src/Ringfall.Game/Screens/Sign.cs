using System.Globalization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The seven-step daily sign-in. The HUD switches the panel on at a scene start when a sign-in is wanted; the
/// panel then decides by itself: when more than a whole day has passed since the last sign-in and steps are
/// left it stays, with only the current step's button live; otherwise it clears the request and removes itself.
/// </summary>
public sealed class Sign : Component
{
    public const int StepCount = 7;

    /// <summary>The message and the coins of each step, by the number of steps already collected.</summary>
    public static readonly IReadOnlyList<(string Message, int Coins)> Rewards =
    [
        ("+1000", 1000), ("+500", 500), ("+100", 100), ("+100", 100), ("+100", 100), ("+50", 50), ("+50", 50),
    ];

    private const int DefaultDay = 13;
    private const int DefaultSecond = 1;

    private readonly string SIGNNUM = "SIGNNUM";
    private readonly string Year = "Year_STR";
    private readonly string Month = "Month_STR";
    private readonly string Day = "Day_STR";
    private readonly string Hour = "Hour_STR";
    private readonly string Minute = "Minute_STR";
    private readonly string Second = "Second_STR";

    internal int signNum;
    internal DateTime lastSign;
    internal bool canSign;
    internal UiButton[] btnSigns = [];
    internal UiButton btnClose = null!;
    internal SceneObject[] geted = [];

    public void OnBtnSign(int i)
    {
        if (!canSign)
        {
            return;
        }

        var hud = (GameView)GamePlay.Instance!.m_GameView;
        if (i == signNum)
        {
            (string message, int coins) = Rewards[signNum];
            PlayerManager.Instance.AddCoins(coins);
            hud.ShowMessage(message);
        }

        SignUpdate();
        UpdatePanel();
        hud.UpdateCoins(PlayerManager.Instance.Coins);
    }

    public void UpdatePanel()
    {
        // Strictly more than a day of elapsed time; a clock set back gives a negative span, so nothing is due.
        bool due = (LocalNow() - lastSign).TotalDays > 1.0 && signNum < StepCount;
        if (!due)
        {
            canSign = false;
            Global.canShowSign = false;
            Close();
            return;
        }

        canSign = true;
        for (int i = 0; i < btnSigns.Length; i++)
        {
            btnSigns[i].Interactable = i == signNum;
        }

        if (Find<UiPanel>() is { } panel)
        {
            panel.DefaultButton = btnSigns[signNum]; // Enter collects the due step
        }

        foreach (SceneObject marker in geted)
        {
            marker.Switch(false);
        }

        for (int i = 0; i < signNum; i++)
        {
            geted[i].Switch(true);
        }
    }

    /// <summary>Records a sign-in now. The keys wait for the next commit of the store.</summary>
    public void SignUpdate()
    {
        lastSign = LocalNow();
        signNum++;
        PrefStore.SetInt(SIGNNUM, signNum);
        PrefStore.SetInt(Year, lastSign.Year);
        PrefStore.SetInt(Month, lastSign.Month);
        PrefStore.SetInt(Day, lastSign.Day);
        PrefStore.SetInt(Hour, lastSign.Hour);
        PrefStore.SetInt(Minute, lastSign.Minute);
        PrefStore.SetInt(Second, lastSign.Second);
    }

    public void Close() => SceneObject.Destroy();

    /// <summary>Runs when the HUD first switches the panel on.</summary>
    protected override void OnCreated()
    {
        lastSign = StoredLastSign();
        signNum = StoredSignNum();
        UpdatePanel();
        btnClose.AddTapAction(Close);
    }

    /// <summary>The local date and time of the world's wall clock: the one place the sign-in reads the time.</summary>
    private DateTime LocalNow() => World.WallClock.Now.DateTime;

    private DateTime StoredLastSign()
    {
        DateTime now = LocalNow();
        int year = PrefStore.GetInt(Year, now.Year);
        int month = PrefStore.GetInt(Month, now.Month);
        int day = PrefStore.GetInt(Day, DefaultDay);
        int hour = PrefStore.GetInt(Hour, 0);
        int minute = PrefStore.GetInt(Minute, 0);
        int second = PrefStore.GetInt(Second, DefaultSecond);
        try
        {
            return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A damaged or hand-edited save: the player is not kept waiting for a day that does not exist.
            Log.Warning("The stored last sign-in is not a date; a sign-in is due.");
            return DateTime.MinValue;
        }
    }

    private int StoredSignNum()
    {
        int stored = PrefStore.GetInt(SIGNNUM, 0);
        if (stored is >= 0 and <= StepCount)
        {
            return stored;
        }

        Log.Warning("The stored sign-in count " + stored.ToString(CultureInfo.InvariantCulture) + " is out of range; using " +
            Math.Clamp(stored, 0, StepCount).ToString(CultureInfo.InvariantCulture) + ".");
        return Math.Clamp(stored, 0, StepCount);
    }
}
