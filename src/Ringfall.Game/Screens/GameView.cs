using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// The heads-up display of a game scene and the owner of the panels around one level attempt: level numbers,
/// counters and progress during play; the start-screen elements that clear away at the first touch; floating
/// messages; the game-over panel with its six-second revive offer; and the restart and exit pop-ups.
/// The widget references are filled by the scene (see <see cref="HudBuilder"/>).
/// </summary>
public sealed class GameView : Component, IFrameTick, ILateTick, IBackButtonListener, IAcceptListener, IPlayHud
{
    /// <summary>Length of the revive offer on the game-over panel.</summary>
    public const float ReviveSeconds = 6f;

    /// <summary>Time left on the offer when the replay button comes up, 1.5 s after the panel opens.</summary>
    public const float ReplayShownAt = 4.5f;

    // Floating messages that may still be on screen, oldest first; a new one makes them give way.
    private readonly List<HintAni> messagesShowing = new(8);
    private MessageLane messageLane = MessageLane.OverPlay;
    private UiPanel? messageLaneOf;

    internal SceneObject Info = null!;
    internal UiText txtCurrentLevel = null!;
    internal UiText txtNextLevel = null!;
    internal UiText txtCoins = null!;
    internal UiText txtScore = null!;
    internal UiImage imgProgress = null!;
    internal Transform spawnPoint = null!;
    internal SceneObject over = null!;
    internal UiButton btnVideoLife = null!;
    internal UiButton btnVideoLifeStatic = null!;
    internal UiButton btnReplay = null!;
    internal UiImage imgTimer = null!;
    internal SceneObject Skin = null!;
    internal UiButton btnSkin = null!;
    internal UiButton? btnSound;
    internal PauseControl? pause;
    internal UiButton? btnSettings;
    internal SettingsView? settings;
    internal UiText txtBestScore = null!;
    internal SceneObject text = null!;
    internal SceneObject ExitTanChuang = null!;
    internal UiButton btnExit = null!;
    internal UiButton btnCloseExit = null!;
    internal UiButton btnOpenExit = null!;
    internal SceneObject RestartTanChuang = null!;
    internal UiButton btnRestart = null!;
    internal UiButton btnCloseRestart = null!;
    internal UiButton btnOpenRestart = null!;
    internal UiButton? btnPause;
    internal UiButton? btnStartHint;
    internal UiPanel? focusOrder;
    internal UiButton? btnExchange;
    internal ExchangeView? exchangeView;
    public SceneObject m_Sign = null!;
    internal bool showOver;
    internal float timer;

    /// <summary>Clean-play mode: no floating messages or pop-ups, and the counters leave once play starts.</summary>
    public bool hideUIInGame = true;

    internal bool hidebtnSkin;
    internal bool hideBtnExchange;

    private SceneObject[]? overBalls;

    // The start screen's buttons sliding away at the first touch; made at the scene's start, played then.
    private Tween[] startScreenSlides = [];
    private Tween? exchangeSlide;

    // The score's pulse: it swells, then settles back to its own size.
    private Tween? scoreSwell;
    private Tween? scoreSettle;

    private static readonly Vector3 PulseScale = new(1.2f, 1.2f, 1.2f);
    private const float PulseSeconds = 0.2f;

    public void Init(int coins, int score, int currentLevel, int nextLevel, bool show)
    {
        txtCoins.SetNumber(coins);
        txtScore.SetNumber(score);
        imgProgress.FillFraction = 0f;
        txtCurrentLevel.Text = SaturatingMath.Add(currentLevel, 1).ToString(CultureInfo.InvariantCulture);
        txtNextLevel.Text = SaturatingMath.Add(nextLevel, 1).ToString(CultureInfo.InvariantCulture);
        Info.Switch(show);
    }

    /// <summary>Shows the run's score and pulses it; a pulse still running starts over from the size it has reached.</summary>
    public void UpdateScore(int score)
    {
        txtScore.SetNumber(score);
        if (scoreSwell is null || scoreSettle is null)
        {
            // Made once a scene: the score changes at every break, and playing them again allocates nothing.
            scoreSettle = World.Tweens.ScaleToLater(txtScore.Transform, Vector3.One, PulseSeconds);
            scoreSwell = World.Tweens.ScaleToLater(txtScore.Transform, PulseScale, PulseSeconds).Then(SettleScore);
        }

        scoreSettle.Kill();
        World.Tweens.Replay(scoreSwell);
    }

    private void SettleScore()
    {
        if (scoreSettle is not null)
        {
            World.Tweens.Replay(scoreSettle);
        }
    }

    /// <summary><paramref name="f"/> is the share of rings still standing; the bar shows the share cleared.</summary>
    public void SetProgress(float f) => imgProgress.FillFraction = 1f - f;

    public void UpdateCoins(int coinsNum) => txtCoins.SetNumber(coinsNum);

    /// <summary>
    /// One floating message, on the lane that covers nothing the player needs now (see <see cref="MessageLane"/>);
    /// the one before it moves up a line and any older one leaves, so a burst shows two at most.
    /// </summary>
    public void ShowMessage(string str)
    {
        if (hideUIInGame)
        {
            return;
        }

        ForgetHiddenMessages();
        messageLaneOf = World.Panels.Top;
        messageLane = MessageLane.For(World);
        if (messagesShowing.Count > 0 && messagesShowing[^1] is { GaveWay: false } newest && newest.txtMessage.Text == str)
        {
            newest.Init(str, messageLane); // the same words again (a second press of a locked skin): shown afresh, not twice
            return;
        }

        MakeWayForMessage();
        SceneObject message = PoolManager.Instance.GetObject(PoolName.Message)!;
        message.Transform.SetParent(Transform, keepWorldPose: true);
        message.Switch(true);
        HintAni hint = message.Find<HintAni>()!;
        hint.Init(str, messageLane);
        messagesShowing.Add(hint);
    }

    /// <summary>Every message still on screen moves up a line, or leaves if it has already; those back in their pool are forgotten.</summary>
    private void MakeWayForMessage()
    {
        for (int i = messagesShowing.Count - 1; i >= 0; i--)
        {
            HintAni shown = messagesShowing[i];
            if (shown.GaveWay)
            {
                shown.Leave();
                messagesShowing.RemoveAt(i);
            }
            else
            {
                shown.GiveWay();
            }
        }
    }

    private void ForgetHiddenMessages()
    {
        for (int i = messagesShowing.Count - 1; i >= 0; i--)
        {
            HintAni shown = messagesShowing[i];
            if (!shown.Alive() || !shown.SceneObject.IsOn)
            {
                messagesShowing.RemoveAt(i);
            }
        }
    }

    private void SendMessagesAway()
    {
        ForgetHiddenMessages();
        foreach (HintAni shown in messagesShowing)
        {
            shown.Leave();
        }

        messagesShowing.Clear();
    }

    /// <summary>A panel opened or closed under the messages showing: they move to the lane that is clear now.</summary>
    private void KeepMessagesClear()
    {
        if (messagesShowing.Count == 0)
        {
            return;
        }

        // The lane is worked out again only when another panel comes to the top.
        if (ReferenceEquals(World.Panels.Top, messageLaneOf))
        {
            return;
        }

        messageLaneOf = World.Panels.Top;
        MessageLane now = MessageLane.For(World);
        messageLane = now;
        ForgetHiddenMessages();
        foreach (HintAni shown in messagesShowing)
        {
            shown.Follow(now);
        }
    }

    public void ShowScore()
    {
        if (hideUIInGame)
        {
            return;
        }

        SceneObject popup = PoolManager.Instance.GetObject(PoolName.Score)!;
        popup.Transform.SetParent(Transform, keepWorldPose: true);
        popup.Transform.Position = spawnPoint.Position;
        popup.Find<ScoreAni>()!.Init();
    }

    public void ShowOver()
    {
        SendMessagesAway(); // the game-over panel takes the middle of the screen
        timer = ReviveSeconds;
        showOver = true;
        over.Switch(true);
        imgTimer.FillFraction = 1f;

        int shown = CarManager.Instance.currentCar.ID;
        SceneObject[] pictures = OverBallPictures();
        for (int i = 0; i < pictures.Length; i++)
        {
            pictures[i].Switch(i == shown);
        }

        btnVideoLife.SceneObject.Switch(true);
        btnReplay.SceneObject.Switch(false);
    }

    public void HideOver() => over.Switch(false);

    /// <summary>The game-over panel's picture of each skin's ball, by skin id; looked up once, at the scene's start.</summary>
    private SceneObject[] OverBallPictures()
    {
        if (overBalls is null)
        {
            int count = CarManager.Instance.cars.Count;
            overBalls = new SceneObject[count];
            for (int i = 0; i < count; i++)
            {
                overBalls[i] = over.Transform.Find("Move/Ball" + i.ToString(CultureInfo.InvariantCulture))!.SceneObject;
            }
        }

        return overBalls;
    }

    /// <param name="reach">How many times the usual 300 units the buttons slide: more for the larger buttons of a larger text size.</param>
    private void MakeStartScreenSlides(float reach = 1f)
    {
        float side = 300f * reach;
        var slides = new List<Tween>(4) { World.Tweens.MoveByLater(btnSkin.Transform, new Vector3(side, 0f, 0f), 0.3f) };
        if (btnSound is not null && btnSettings is not null)
        {
            slides.Add(World.Tweens.MoveByLater(btnSound.Transform, new Vector3(-side, 0f, 0f), 0.3f));
            slides.Add(World.Tweens.MoveByLater(btnSettings.Transform, new Vector3(-side, 0f, 0f), 0.3f));
        }

        slides.Add(World.Tweens.MoveByLater(txtBestScore.Transform, new Vector3(-1080f, 0f, 0f), 0.5f));
        startScreenSlides = [.. slides];
        exchangeSlide = btnExchange is null ? null : World.Tweens.MoveByLater(btnExchange.Transform, new Vector3(side, 0f, 0f), 0.3f);
    }

    /// <summary>The start screen's slides made again for buttons of another size (before the first touch only).</summary>
    internal void RemakeStartScreenSlides(float reach) => MakeStartScreenSlides(reach);

    public void ShowSkin() => Skin.Switch(true);

    /// <summary>First half of the first-touch transition: the start screen clears away and the level begins.</summary>
    public void HideBtnSkin()
    {
        if (hidebtnSkin)
        {
            return;
        }

        hidebtnSkin = true;
        foreach (Tween slide in startScreenSlides)
        {
            World.Tweens.Replay(slide);
        }

        btnOpenRestart.SceneObject.Switch(true);
        btnPause?.SceneObject.Switch(true);
        if (focusOrder is not null)
        {
            // In play the arrows and the d-pad turn the tower; Tab and the d-pad's up and down walk the HUD's buttons.
            focusOrder.ArrowKeysMoveFocus = false;
            focusOrder.ClearFocus();
        }

        text.Destroy();
        GamePlay.Instance!.StartGame();
        if (hideUIInGame)
        {
            btnOpenRestart.SceneObject.Switch(false);
            btnPause?.SceneObject.Switch(false);
            Info.Switch(false);
            txtCoins.SceneObject.Switch(false);
            txtScore.SceneObject.Switch(false);
        }
    }

    public void HideBtnExchange()
    {
        if (hideBtnExchange || btnExchange is null)
        {
            return;
        }

        hideBtnExchange = true;
        if (exchangeSlide is { } slide)
        {
            World.Tweens.Replay(slide);
        }
        else
        {
            World.Tweens.MoveBy(btnExchange.Transform, new Vector3(300f, 0f, 0f), 0.3f);
        }
    }

    public void OnbtnRestartClick()
    {
        Global.score = 0;
        World.Scenes.Load("Level");
        World.Time.TimeScale = 1f;
    }

    /// <summary>Closes the exit pop-up; the game's time runs again unless another pop-up still holds it.</summary>
    public void OnbtnCloseExit() => ExitTanChuang.Switch(false);

    protected override void OnStart()
    {
        btnExchange?.AddTapAction(OnBtnExchangeClick);
        btnSkin.AddTapAction(OnbtnSkinClick);
        btnVideoLife.AddTapAction(OnbtnVideoLifeClick);
        btnVideoLifeStatic.AddTapAction(OnbtnVideoLifeClick);
        btnReplay.AddTapAction(OnbtnReplayClick);
        btnExit.AddTapAction(OnbtnExitClick);
        btnOpenExit.AddTapAction(OnbtnOpenExitClick);
        btnCloseRestart.AddTapAction(OnbtnCloseRestart);
        btnOpenRestart.AddTapAction(OnbtnOpenRestartClick);
        over.Switch(false);
        _ = OverBallPictures();
        Skin.Switch(false);

        btnOpenRestart.SceneObject.Switch(false);
        btnPause?.SceneObject.Switch(false);
        btnPause?.AddTapAction(() => pause?.Pause());
        btnStartHint?.AddTapAction(() => TouchRotate.Instance?.RunFirstAction());
        MakeStartScreenSlides();
        TouchRotate.Instance!.fristAction = () =>
        {
            HideBtnSkin();
            HideBtnExchange();
        };
        txtBestScore.Text = "Best Score: " + PlayerManager.Instance.HighScore.ToString(CultureInfo.InvariantCulture);
        if (Global.canShowSign)
        {
            m_Sign.Switch(true);
        }
    }

    // After the frame's input and ticks, so a panel closed in this frame has its messages moved before the drawing.
    void ILateTick.OnLateTick() => KeepMessagesClear();

    void IFrameTick.OnFrameTick()
    {
        if (!showOver)
        {
            return;
        }

        timer -= World.Time.DeltaTime;
        imgTimer.FillFraction = timer / ReviveSeconds;
        if (timer <= 0f)
        {
            showOver = false;
            btnVideoLife.SceneObject.Switch(false);
        }
        else if (timer <= ReplayShownAt)
        {
            btnReplay.SceneObject.Switch(true);
        }
    }

    /// <summary>
    /// The back request (Escape) that no open panel took: the exit pop-up opens. An open panel (the shop, a
    /// pop-up, the exit pop-up itself) takes the request first and closes, so this runs only over the bare game.
    /// </summary>
    void IBackButtonListener.OnBackPressed()
    {
        if (!ExitTanChuang.IsOn)
        {
            OnbtnOpenExitClick();
        }
    }

    /// <summary>Enter or Space over the bare start screen starts the level, as the first press on the play area does.</summary>
    void IAcceptListener.OnAcceptPressed() => TouchRotate.Instance?.RunFirstAction();

    private void OnBtnExchangeClick() => exchangeView?.Show();

    private void OnbtnSkinClick() => Skin.Find<SkinView>()!.Show();

    private void OnbtnVideoLifeClick() => Ads.Instance.WatchVideo(GamePlay.Instance!.GetLife);

    private void OnbtnReplayClick()
    {
        Global.canShowSign = true;
        Global.score = 0;
        World.Scenes.Load("Level");
        string level = SaturatingMath.Add(PlayerManager.Instance.CurrentLevel, 1).ToString(CultureInfo.InvariantCulture);
        EventRecord.Instance.EventSet("replay", level);
    }

    private void OnbtnExitClick() => World.App.Quit();

    // The pop-ups are pausing panels (see ConfirmPopupBuilder): showing one stops the game's time, and the time
    // runs again only when the last of them is closed.
    private void OnbtnOpenExitClick() => ExitTanChuang.Switch(true);

    internal void OnbtnCloseRestart() => RestartTanChuang.Switch(false);

    private void OnbtnOpenRestartClick() => RestartTanChuang.Switch(true);
}
