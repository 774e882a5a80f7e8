/*
 * Tests the exchange window, where coins are traded for RBX and a username is entered.
 * ScreenWorld.Level builds a level, with preferences set by the callback first, and the tests open
 * the window through the HUD button before working on its rows or name field. Redeeming is checked
 * in the player data, the labels, the messages and the committed store. An accepted name is stored
 * only after a wait of about three seconds in game time, so the tests advance the clock to either
 * side of that moment.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Preferences;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;
using Tier = Ringfall.Game.Screens.ExchangeView.Tier;

namespace Ringfall.Game.Tests.Screens;

public sealed class ExchangeTests
{
    [Fact]
    public void The_rows_come_from_the_tiers_once_with_each_bar_and_button_following_the_coins()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_COINS", 1000));
        ExchangeView exchange = world.Exchange;

        world.Hud.btnExchange!.Click();
        // Copied into a new list so that the later comparison is with the rows of the first
        // opening and not with the same list object.
        List<ExchangeTierRow> first = [.. exchange._rows];
        exchange.Hide();
        world.Hud.btnExchange.Click();
        world.Play.World.RunFrame(0f);

        Assert.Equal(first, exchange._rows);
        Assert.Equal(5, exchange.rowsParent!.ChildCount);
        Assert.Equal(
            [("100", "1"), ("500", "6"), ("1000", "13"), ("2000", "28"), ("5000", "75")],
            exchange._rows.Select(r => (r.txtCoinCostLeft!.Text, r.txtRBXRight!.Text)));
        // The fill is coins divided by cost, held at 1: with 1000 coins the 2000 tier shows 0.5
        // and the 5000 tier 0.2.
        Assert.Equal([1f, 1f, 1f, 0.5f, 0.2f], exchange._rows.Select(r => r.imgBarFill!.FillFraction));
        Assert.Equal([true, true, true, false, false], exchange._rows.Select(r => r.btnRedeem!.Interactable));
        Assert.Equal(("1000", "0"), (exchange.txtCoinsNow!.Text, exchange.txtRBXNow!.Text));
    }

    [Theory]
    [InlineData(500, 6, 0)]
    [InlineData(1234, 13, 234)]
    public void Redeeming_takes_the_coins_pays_the_RBX_shows_it_everywhere_and_commits(int coins, int rbx, int coinsLeft)
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_COINS", coins));
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        // Finds the row by its reward: 6 is the 500 tier and 13 the 1000 tier, which leaves 234 of
        // 1234 coins.
        int redeemRow = exchange._rows.FindIndex(r => r.data.rbxReward == rbx);

        exchange._rows[redeemRow].btnRedeem!.Click();

        string left = coinsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string paid = rbx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((left, left, paid), (world.Hud.txtCoins.Text, exchange.txtCoinsNow!.Text, exchange.txtRBXNow!.Text));
        Assert.Equal(["+" + paid + " RBX"], world.Messages);
        PreferenceStore committed = world.Committed;
        // The default of -1 separates a value that was never committed from a committed 0.
        Assert.Equal((coinsLeft, rbx), (committed.GetInt("STR_COINS", -1), committed.GetInt("STR_RBX", -1)));
        // After the trade the button must follow the coins that remain; 0 is below 500 and 234
        // below 1000, so both cases end disabled.
        Assert.Equal(coinsLeft >= exchange._rows[redeemRow].data.coinCost, exchange._rows[redeemRow].btnRedeem!.Interactable);
        Assert.Empty(world.Events);
    }

    [Fact]
    public void A_redeem_with_too_few_coins_changes_nothing_shows_nothing_and_refreshes()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_COINS", 600));
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        int commits = world.Store.CommitCount;
        // GetCoins takes coins away: 600 less 200 leaves 400, too few for the 500 tier whose
        // button was enabled when the window opened.
        PlayerManager.Instance.GetCoins(200);

        // Calls the handler directly with a tier that can't be paid, so the check inside it is
        // tested and not just the disabled button.
        exchange.OnRowRedeem(new Tier(500, 6));

        Assert.Equal((400, 0), (PlayerManager.Instance.Coins, PlayerManager.Instance.RBX));
        Assert.Equal("400", exchange.txtCoinsNow!.Text);
        Assert.False(exchange._rows[1].btnRedeem!.Interactable);
        Assert.Empty(world.Messages);
        // Also shows that taking the 200 coins did not commit by itself.
        Assert.Equal(commits, world.Store.CommitCount);
    }

    [Fact]
    public void A_free_tier_has_a_full_bar_and_can_always_be_redeemed()
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        // A cost of 0 can't be used as a divisor, so this tier needs its own rule: a full bar even
        // with no coins. The second tier shows the ordinary result, 0 of 10.
        exchange.tiers = [new Tier(0, 2), new Tier(10, 1)];
        world.Hud.btnExchange!.Click();

        ExchangeTierRow free = exchange._rows[0];
        Assert.Equal((1f, true), (free.imgBarFill!.FillFraction, free.btnRedeem!.Interactable));
        Assert.Equal((0f, false), (exchange._rows[1].imgBarFill!.FillFraction, exchange._rows[1].btnRedeem!.Interactable));
        free.btnRedeem.Click();
        // The second click works as well because the button stays enabled; two redeems at 2 RBX
        // give 4 and the coins stay at 0.
        free.btnRedeem.Click();

        Assert.Equal((0, 4), (PlayerManager.Instance.Coins, PlayerManager.Instance.RBX));
        Assert.Equal(2, exchange._rows.Count);
    }

    [Fact]
    public void Coins_earned_while_the_window_is_open_show_within_a_fifth_of_a_second()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_COINS", 90));
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        world.Run(0.1f);

        PlayerManager.Instance.AddCoins(10);
        // Read before more time runs. The labels are refreshed at intervals and not by AddCoins,
        // so the old 90 is still shown here.
        bool shownAtOnce = exchange.txtCoinsNow!.Text == "100";
        world.Run(0.2f);

        Assert.False(shownAtOnce);
        Assert.Equal("100", exchange.txtCoinsNow.Text);
        Assert.True(exchange._rows[0].btnRedeem!.Interactable);
    }

    /// <summary>
    /// After trimming, a name needs 3 to 20 characters from the ASCII letters, digits and
    /// underscore. The cases sit on both edges: 2 fails, 3 and 20 pass, 21 fails. A hyphen, an
    /// inner space and an accented letter are refused, while outer spaces and tabs are dropped.
    /// </summary>
    [Theory]
    [InlineData("ab", null)]
    [InlineData("abc", "abc")]
    [InlineData("A2345678901234567890", "A2345678901234567890")]
    [InlineData("A23456789012345678901", null)]
    [InlineData("ace-7", null)]
    [InlineData("ace 7", null)]
    [InlineData("acé7", null)]
    [InlineData("  Ace_7\t ", "Ace_7")]
    [InlineData("   ", null)]
    public void A_name_is_trimmed_checked_and_stored_only_after_the_wait(string typed, string? stored)
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        // With a limit of 0 the field cuts nothing, so the text of 21 characters reaches the check
        // whole; shortened to 20 it would be accepted.
        exchange.inputUsername!.CharacterLimit = 0;
        world.Hud.btnExchange!.Click();
        int commits = world.Store.CommitCount;

        exchange.inputUsername.Text = typed;
        exchange.btnUsernameAccept!.Click();
        bool waiting = exchange.isUsernameLoading;
        List<string> messages = world.Messages;
        // Stops just short of the three seconds; the 0.2 seconds below carry the clock to about
        // 3.1, past the end of the wait.
        world.Run(2.9f);
        string beforeTheEnd = PlayerManager.Instance.Username;
        world.Run(0.2f);

        Assert.Equal(stored is not null, waiting);
        Assert.Equal("", beforeTheEnd);
        Assert.Equal(stored ?? "", PlayerManager.Instance.Username);
        // A refused name gives its message without a wait, and an accepted one gives none.
        Assert.Equal(stored is null ? ["User not found"] : Array.Empty<string>(), messages);
        if (stored is not null)
        {
            Assert.Equal(stored, world.Committed.GetString("STR_USERNAME", "-"));
            Assert.True(world.Store.CommitCount > commits);
            Assert.Equal((false, true, true), (exchange.usernameEditorPanel!.IsOn, exchange.usernameDisplayPanel!.IsOn, exchange.imgUsernameCheck!.Enabled));
            Assert.Equal(stored, exchange.txtUsername!.Text);
            Assert.True(exchange.btnUsernameAccept.Interactable && exchange.inputUsername.Interactable);
        }
        else
        {
            // A refused name must not write to disk or leave the loading panel showing.
            Assert.Equal(commits, world.Store.CommitCount);
            Assert.False(exchange.usernameLoadingPanel!.IsOn);
        }
    }

    [Fact]
    public void The_wait_stands_still_at_time_scale_zero_with_the_spinner_turning_clockwise_otherwise()
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        exchange.inputUsername!.Text = "Ace_7";

        exchange.btnUsernameAccept!.Click();
        bool locked = !exchange.btnUsernameAccept.Interactable && !exchange.inputUsername.Interactable;
        world.Play.World.Time.TimeScale = 0f;
        Quaternion paused = exchange.usernameLoadingIcon!.Transform.LocalRotation;
        // Thirty seconds is ten times the wait, so a timer running on unscaled time would have
        // finished long before.
        world.Run(30f);
        bool stillWaiting = exchange.isUsernameLoading && exchange.usernameLoadingPanel!.IsOn && PlayerManager.Instance.Username.Length == 0;
        bool stood = exchange.usernameLoadingIcon.Transform.LocalRotation == paused;
        world.Play.World.Time.TimeScale = 1f;
        world.Run(0.25f);
        float turned = exchange.usernameLoadingIcon.Transform.LocalAngles.Z;
        world.Run(3f);

        Assert.True(locked);
        Assert.True(stillWaiting);
        Assert.True(stood);
        // A quarter second turns the icon about 90 degrees clockwise. That lowers Z from 0 and
        // reads as about 270, and the 10 degrees on either side allow for frame steps.
        Assert.InRange(turned, 360f - 100f, 360f - 80f);
        Assert.Equal("Ace_7", PlayerManager.Instance.Username);
        Assert.False(exchange.usernameLoadingPanel!.IsOn);
    }

    [Fact]
    public void Edit_clears_the_stored_name_at_once_and_types_into_the_empty_field()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetString("STR_USERNAME", "Ace_7"));
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        bool displayed = exchange.usernameDisplayPanel!.IsOn && exchange.txtUsername!.Text == "Ace_7";

        exchange.btnUsernameEdit!.Click();
        exchange.Hide();

        Assert.True(displayed);
        Assert.Equal("", PlayerManager.Instance.Username);
        Assert.Equal("", world.Store.GetString("STR_USERNAME", "-"));
        // The edit has reached the working store but not the committed copy, which keeps the old
        // name even after the window is hidden.
        Assert.Equal("Ace_7", world.Committed.GetString("STR_USERNAME", "-"));
        Assert.True(exchange.usernameEditorPanel!.IsOn);
        Assert.False(exchange.usernameDisplayPanel.IsOn);
        Assert.Equal(("", "User"), (exchange.inputUsername!.Text, exchange.inputUsername.Placeholder));
    }

    [Fact]
    public void The_field_is_focused_for_typing_when_editing()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetString("STR_USERNAME", "Ace_7"));
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();

        exchange.btnUsernameEdit!.Click();

        Assert.True(exchange.inputUsername!.Focused);
    }

    [Fact]
    public void Without_a_play_controller_a_bad_name_is_logged_by_its_fixed_text_only()
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        GamePlay play = world.Play.Play;
        // With no controller to show a message on screen, the text goes to the log instead.
        GamePlay.Instance = null;

        exchange.inputUsername!.Text = "no-such_name";
        exchange.btnUsernameAccept!.Click();
        // Put back before the checks so that a failing one does not leave the static empty.
        GamePlay.Instance = play;

        Assert.Contains("User not found", world.Play.State.Logs.Messages);
        // What the player typed must stay out of the log; only the fixed text may appear.
        Assert.DoesNotContain(world.Play.State.Logs.Messages, line => line.Contains("no-such_name", StringComparison.Ordinal));
        Assert.Empty(world.Messages);
    }

    [Fact]
    public void Leaving_the_scene_during_the_wait_stores_nothing()
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        exchange.inputUsername!.Text = "Ace_7";
        exchange.btnUsernameAccept!.Click();
        world.Run(1f);

        // Switching the object off ends the wait. One second has passed, so the five that follow
        // would be more than enough for a surviving wait to store the name.
        exchange.SceneObject.Switch(false);
        world.Run(5f);

        Assert.Equal("", PlayerManager.Instance.Username);
        Assert.False(exchange.isUsernameLoading);
        Assert.Null(exchange.usernameLoadingCo);
        Assert.False(exchange.usernameLoadingPanel!.IsOn);
    }

    [Fact]
    public void Accepting_again_during_the_wait_starts_it_over_with_the_new_name()
    {
        using ScreenWorld world = ScreenWorld.Level();
        ExchangeView exchange = world.Exchange;
        world.Hud.btnExchange!.Click();
        exchange.inputUsername!.Text = "First";
        // The handler is called directly because the accept button is locked during the wait and a
        // second click would not get through.
        exchange.OnAcceptUsername();
        world.Run(2f);

        exchange.inputUsername.Text = "Second";
        exchange.OnAcceptUsername();
        // Four seconds have now passed since the first accept but only two since the second. A
        // first wait left running would have stored a name by now, so the empty value shows that
        // it was replaced.
        world.Run(2f);
        string midway = PlayerManager.Instance.Username;
        world.Run(1.1f);

        Assert.Equal("", midway);
        Assert.Equal("Second", PlayerManager.Instance.Username);
    }
}
