/*
 * Tests the sign-in panel, which pays coins for one step at a time once more than a day has passed
 * since the stored last sign-in. Level writes a step count and a fixed last moment to the store,
 * asks for the panel through Global.canShowSign and loads the scene, which decides from the manual
 * clock whether the panel stays. Set Now before loading, because the decision is made then.
 * Global.canShowSign outlives a scene, so tests that reload set or check it on purpose.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Timing;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class SignTests
{
    /// <summary>
    /// The kind is Unspecified because DateTimeOffset accepts a one-hour offset with such a value,
    /// while a UTC value would have to carry a zero offset.
    /// </summary>
    private static readonly DateTime LastSign = new(2026, 3, 9, 10, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The world's wall clock, an hour east of UTC: the sign-in goes by the local reading.</summary>
    private readonly ManualWallClock clock = new(new DateTimeOffset(LastSign.AddDays(2), TimeSpan.FromHours(1)));

    /// <summary>
    /// Reads and sets the clock as local time, dropping the offset on the way out and putting the
    /// hour back on the way in.
    /// </summary>
    private DateTime Now
    {
        get => clock.Now.DateTime;
        set => clock.Now = new DateTimeOffset(value, TimeSpan.FromHours(1));
    }

    /// <summary>
    /// Exactly 86400 seconds is not yet due, and one second more is. With 7 steps collected none is
    /// left, however long the wait, and a clock an hour behind the stored moment is not due either.
    /// Ten days away still offers just the next step.
    /// </summary>
    [Theory]
    [InlineData(86400, 0, false)]
    [InlineData(86401, 0, true)]
    [InlineData(86401, 6, true)]
    [InlineData(86401, 7, false)]
    [InlineData(-3600, 2, false)]
    [InlineData(10 * 86400, 3, true)]
    public void The_panel_stays_only_when_more_than_a_day_has_passed_and_steps_are_left(int secondsSince, int collected, bool due)
    {
        Now = LastSign.AddSeconds(secondsSince);
        using ScreenWorld world = Level(collected);
        world.Play.World.RunFrame(0f);

        Assert.Equal(due, world.Hud.m_Sign.Alive());
        Assert.Equal(due, Global.canShowSign);
        if (due)
        {
            Sign sign = world.Hud.m_Sign.Find<Sign>()!;
            Assert.True(sign.canSign);
            // With 3 collected, only button 3 can be pressed and marks 0 to 2 are on.
            Assert.Equal([.. Enumerable.Range(0, Sign.StepCount).Select(i => i == collected)], sign.btnSigns.Select(b => b.Interactable));
            Assert.Equal([.. Enumerable.Range(0, Sign.StepCount).Select(i => i < collected)], sign.geted.Select(m => m.IsOn));
        }
    }

    [Theory]
    [InlineData(0, 1000, "+1000")]
    [InlineData(1, 500, "+500")]
    [InlineData(2, 100, "+100")]
    [InlineData(3, 100, "+100")]
    [InlineData(4, 100, "+100")]
    [InlineData(5, 50, "+50")]
    [InlineData(6, 50, "+50")]
    public void Collecting_a_step_pays_its_coins_records_the_moment_and_closes_for_the_scene(int collected, int coins, string message)
    {
        // Every part of this moment differs from the stored last sign-in's, so a part left unwritten shows.
        Now = new DateTime(2027, 4, 10, 11, 31, 42, DateTimeKind.Unspecified);
        using ScreenWorld world = Level(collected, store => store.SetInt("STR_COINS", 30));
        Sign sign = world.Hud.m_Sign.Find<Sign>()!;
        // Taken after the load, so the comparison at the end covers the collection alone.
        int commits = world.Store.CommitCount;

        sign.btnSigns[collected].Click();
        world.Play.World.RunFrame(0f);

        // Starting from 30 coins shows that the reward is added to the balance and does not
        // replace it.
        Assert.Equal(30 + coins, PlayerManager.Instance.Coins);
        Assert.Equal((30 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), world.Hud.txtCoins.Text);
        Assert.Equal([message], world.Messages);
        Assert.False(world.Hud.m_Sign.Alive());
        Assert.False(Global.canShowSign);
        PreferenceStore store = world.Store;
        Assert.Equal(
            (collected + 1, Now.Year, Now.Month, Now.Day, Now.Hour, Now.Minute, Now.Second),
            (store.GetInt("SIGNNUM"), store.GetInt("Year_STR"), store.GetInt("Month_STR"), store.GetInt("Day_STR"),
                store.GetInt("Hour_STR"), store.GetInt("Minute_STR"), store.GetInt("Second_STR")));
        // Collecting writes its values to the store but does not commit them to the file.
        Assert.Equal(commits, store.CommitCount);
    }

    [Fact]
    public void The_next_step_is_due_one_second_after_a_whole_day_from_the_collection()
    {
        using ScreenWorld world = Level(0);
        // The clock starts two days after the stored sign-in, so the first step is due and this
        // press stores the clock's moment as the new last one.
        world.Hud.m_Sign.Find<Sign>()!.btnSigns[0].Click();

        Now = Now.AddDays(1);
        // Collecting cleared the request, so it is made again before each reload; without it the
        // panel would stay away whatever the clock says.
        Global.canShowSign = true;
        world.Reload();
        bool dueAtOneDay = world.Hud.m_Sign.Alive();
        Now = Now.AddSeconds(1);
        Global.canShowSign = true;
        world.Reload();

        Assert.False(dueAtOneDay);
        Sign sign = world.Hud.m_Sign.Find<Sign>()!;
        Assert.Equal(1, sign.signNum);
        Assert.True(sign.btnSigns[1].Interactable);
        Assert.True(sign.geted[0].IsOn);
    }

    [Fact]
    public void Closing_without_collecting_keeps_the_step_and_the_panel_comes_back_at_the_next_load()
    {
        using ScreenWorld world = Level(2, store => store.SetInt("STR_COINS", 5));
        Sign first = world.Hud.m_Sign.Find<Sign>()!;

        first.btnClose.Click();
        world.Play.World.RunFrame(0f);
        bool closed = !first.Alive();
        world.Reload();

        Assert.True(closed);
        // Closing leaves the request standing, unlike collecting, which is why the reload above
        // brings the panel back without setting it again.
        Assert.True(Global.canShowSign);
        Assert.Equal(5, PlayerManager.Instance.Coins);
        Sign again = world.Hud.m_Sign.Find<Sign>()!;
        // The reload builds a new panel, so its step comes from the store and not from the old
        // object.
        Assert.NotSame(first, again);
        Assert.True(again.canSign);
        Assert.Equal(2, again.signNum);
    }

    [Fact]
    public void In_clean_play_a_step_still_pays_without_a_message()
    {
        using ScreenWorld world = Level(0);
        world.Hud.hideUIInGame = true;

        world.Hud.m_Sign.Find<Sign>()!.btnSigns[0].Click();

        // No coins were stored, so the balance goes from 0 to 1000. The HUD's coin text still
        // follows; only the message is held back.
        Assert.Equal(1000, PlayerManager.Instance.Coins);
        Assert.Equal("1000", world.Hud.txtCoins.Text);
        Assert.Empty(world.Messages);
    }

    /// <summary>
    /// The first row makes 30 February and also stores a count of -1, which is read as 0 with a
    /// warning of its own. The second makes month 13 with a valid count.
    /// </summary>
    [Theory]
    [InlineData(2, 30, -1)]
    [InlineData(13, 1, 0)]
    public void A_stored_moment_that_is_no_date_makes_the_step_due_with_one_warning(int month, int day, int storedCount)
    {
        using ScreenWorld world = Level(0, store =>
        {
            store.SetInt("Month_STR", month);
            store.SetInt("Day_STR", day);
            store.SetInt("SIGNNUM", storedCount);
        });

        Sign sign = world.Hud.m_Sign.Find<Sign>()!;
        Assert.True(sign.canSign);
        Assert.Equal(0, sign.signNum);
        // The whole list is compared, so a repeated warning or a different order fails.
        string[] warnings = [.. world.Play.State.Logs.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message)];
        string[] expected = storedCount < 0
            ? ["The stored last sign-in is not a date; a sign-in is due.", "The stored sign-in count -1 is out of range; using 0."]
            : ["The stored last sign-in is not a date; a sign-in is due."];
        Assert.Equal(expected, warnings);
    }

    [Fact]
    public void Without_the_request_the_panel_is_never_switched_on()
    {
        using ScreenWorld world = ScreenWorld.Level(store => Stored(store, 0), signWanted: false, wallClock: clock);

        // Two days have passed and no step is collected, so the missing request is the only thing
        // keeping the panel off.
        Assert.False(world.Hud.m_Sign.IsOn);
        Assert.False(world.Hud.m_Sign.Find<Sign>()!.canSign);
    }

    /// <summary>
    /// The extra writes run after the standard ones, so a test can replace a part of the stored
    /// moment, such as the month.
    /// </summary>
    private ScreenWorld Level(int collected, Action<PreferenceStore>? more = null) =>
        ScreenWorld.Level(
            store =>
            {
                Stored(store, collected);
                more?.Invoke(store);
            },
            signWanted: true,
            wallClock: clock);

    /// <summary>
    /// The moment is stored as six separate numbers, which is how a combination that is no real
    /// date can arise.
    /// </summary>
    private static void Stored(PreferenceStore store, int collected)
    {
        store.SetInt("SIGNNUM", collected);
        store.SetInt("Year_STR", LastSign.Year);
        store.SetInt("Month_STR", LastSign.Month);
        store.SetInt("Day_STR", LastSign.Day);
        store.SetInt("Hour_STR", LastSign.Hour);
        store.SetInt("Minute_STR", LastSign.Minute);
        store.SetInt("Second_STR", LastSign.Second);
    }
}
