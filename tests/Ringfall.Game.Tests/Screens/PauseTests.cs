/*
 * Checks that a pause stops the world by setting its time scale to 0, and that resuming gives back
 * the scale found when the pause began. The tests drive the HUD with keys, clicks and window
 * focus, then compare IsPaused, the time scale and the panel's visibility, which have to agree.
 * Start comes first in each test, and a test that presses keys also calls ReportKeysEachFrame
 * before the first Key.
 */
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Game.Autoplay;
using Ringfall.Game.PlatformServices.HouseAds;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class PauseTests : HudFixture
{
    private PauseControl Pause => View.pause!;

    [Fact]
    public void The_pause_key_stops_time_under_the_panel_and_a_press_the_pause_key_or_enter_resume()
    {
        Start();
        ReportKeysEachFrame();
        // Six readings follow: paused by P, resumed by P, resumed by Enter, resumed by a press on
        // the panel, P ignored once pause is bound to Space, and paused by Space.
        var seen = new List<(bool Paused, float Scale, bool Panel)>();
        void Note() => seen.Add((Pause.IsPaused, World.Time.TimeScale, Pause.panel.IsOn));
        string detailAtFirst = "";

        Key("P");
        Note();
        detailAtFirst = Pause.detail.Text;
        Key("P");
        Note();
        Key("P");
        Key("Enter");
        Note();
        Key(NamedKeys.PadStart);
        Pause.btnResume.Click();
        Note();
        GameSettings.Current.Keys.Pause = "Space";
        Key("P");
        Note();
        Key("Space");
        Note();

        Assert.Equal([(true, 0f, true), (false, 1f, false), (false, 1f, false), (false, 1f, false), (false, 1f, false), (true, 0f, true)], seen);
        // The second text is read while the Space pause is still open, so the panel has to name
        // the current binding and not the default.
        Assert.Equal(["Click, P, Enter or Esc to go on", "Click, Space, Enter or Esc to go on"], new[] { detailAtFirst, Pause.detail.Text });
    }

    [Fact]
    public void In_play_the_HUDs_pause_button_pauses_and_a_press_on_the_card_resumes()
    {
        Start();
        Touch.fristAction!.Invoke();
        Run(Frame);

        View.btnPause!.Click();
        Run(Frame);
        var paused = (Pause.IsPaused, World.Time.TimeScale, Pause.panel.IsOn);
        Pause.btnResume.Click();
        Run(Frame);

        Assert.Equal((true, 0f, true), paused);
        Assert.Equal((false, 1f, false), (Pause.IsPaused, World.Time.TimeScale, Pause.panel.IsOn));
    }

    [Fact]
    public void Losing_focus_pauses_the_revive_countdown_and_the_adverts_clock_and_a_pop_up_s_stillness_is_given_back()
    {
        Start();
        View.ShowOver();
        var advert = new SceneObject(World, "advert").Add<AdvertClock>();
        Run(1f);
        float countdown = View.timer;
        float advertSeconds = advert.Elapsed;

        World.App.NotifyFocus(false);
        // Two seconds pass with focus lost and both clocks must stand still; the second run after
        // Resume then moves each by exactly one.
        Run(2f);
        bool held = View.timer == countdown && advert.Elapsed == advertSeconds;
        Pause.Resume();
        Run(1f);

        Assert.True(held, $"countdown {countdown} -> {View.timer}, advert {advertSeconds} -> {advert.Elapsed}");
        Assert.Equal(countdown - 1f, View.timer, 2);
        Assert.Equal(advertSeconds + 1f, advert.Elapsed, 2);

        World.Time.TimeScale = 0f; // the exit pop-up is open
        Pause.Pause();
        // Resume has to restore the 0 it found; putting back 1 would set the game moving under the
        // pop-up.
        Pause.Resume();
        Assert.Equal(0f, World.Time.TimeScale);
    }

    [Fact]
    public void A_game_the_bot_plays_goes_on_when_the_window_loses_focus()
    {
        Start();
        AutoPlayer.Attach(World);

        // The same focus notice pauses a game without the bot, as the test above shows.
        World.App.NotifyFocus(false);

        Assert.False(Pause.IsPaused);
        Assert.Equal(1f, World.Time.TimeScale);
    }

}
