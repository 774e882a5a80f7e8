/*
 * Follows a skin through the shop: pressing a locked one opens a confirmation, confirming spends
 * RBX, unlocks and selects it, and pressing an owned one selects it straight away. Selecting also
 * replaces the ball in play. Each test loads a level on a prepared store, opens the shop through
 * the HUD and checks the managers, messages and events; where saving matters it also reads the
 * committed file or the commit count. GamePlay.Instance is static, so the test that clears it puts
 * it back.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Preferences;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class SkinShopTests
{
    /// <summary>
    /// The situations in which a shortage might be told: a HUD that shows messages, a HUD kept
    /// clear of them, and no GamePlay instance, where the shop falls back on its own notice.
    /// </summary>
    public enum Teller
    {
        Hud,
        CleanPlayHud,
        NoPlayController,
    }

    /// <summary>
    /// Where the shortage is met: on pressing the locked skin, or only on confirming, when the RBX
    /// were enough for the offer but have dropped since.
    /// </summary>
    public enum Moment
    {
        Press,
        Confirm,
    }

    /// <summary>
    /// The price is 2, so the first row spends the last RBX and the second leaves 5 of 7.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(7, 5)]
    public void Buying_a_locked_skin_unlocks_selects_and_shows_it_and_commits_everything_at_once(int rbx, int rbxLeft)
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_RBX", rbx));
        BallController oldBall = world.Play.Ball;
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;

        shop.btns[5].Click();
        bool offered = shop.go.IsOn;
        // The offer alone costs nothing; the RBX go when it is confirmed.
        int rbxWhileOffered = PlayerManager.Instance.RBX;
        PrefsSaver.RequestSave(false); // a save point just passed: only a forced save commits the purchase now
        shop.btnUnLocked.Click();
        world.Play.World.RunFrame(0f);

        Assert.True(offered);
        Assert.Equal(rbx, rbxWhileOffered);
        Assert.False(shop.go.IsOn);
        Assert.False(world.Hud.Skin.IsOn);
        CarManager cars = CarManager.Instance;
        Assert.False(cars.cars[5].Locked);
        Assert.Equal(5, cars.currentCar.ID);
        Assert.False(oldBall.Alive());
        Assert.Equal(5 % 3, world.Play.Ball.colorId);
        // The touch control has to be handed the new ball, since the one it held is gone.
        Assert.Same(world.Play.Ball.SceneObject.Transform, world.Play.Touch.Ball);
        Assert.Equal(["buySkin 5"], world.Events);
        Assert.Equal(["-2 RBX"], world.Messages);

        PreferenceStore committed = world.Committed;
        // The fallbacks of -1 and "" keep a missing key apart from a real value; with a fallback
        // of 0, a balance never written would pass as the 0 left in the first row.
        Assert.Equal(
            (rbxLeft, "false", 5),
            (committed.GetInt("STR_RBX", -1), committed.GetString("STR_LOCKED5", ""), committed.GetInt("CURRENT_CAR", -1)));
    }

    [Fact]
    public void Reopened_the_shop_shows_the_bought_ball_and_frames_the_chosen_one()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_RBX", 2));
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;
        bool lockedBefore = shop.locked_balls[5].IsOn;

        shop.btns[5].Click();
        shop.btnUnLocked.Click();
        // Buying closed the shop, so this press opens it again and its pictures have to be brought
        // up to date.
        world.Hud.btnSkin.Click();

        Assert.True(lockedBefore);
        Assert.False(shop.locked_balls[5].IsOn);
        Assert.True(shop.btns[5].Transform.Find("Ball")!.SceneObject.IsOn);
        Assert.False(shop.btns[5].Transform.Find("Image")!.SceneObject.IsOn);
        Assert.Same(shop.btns[5].Transform.ChildAt(0), shop.select.Parent);
        bool[] lockedShown = [.. shop.locked_balls.Select(p => p.IsOn)];
        // Skin 0 is owned from the start and 5 was just bought, so every other lock must still
        // show.
        bool[] expected = [.. Enumerable.Range(0, CarManager.CarCount).Select(i => i is not (0 or 5))];
        Assert.Equal(expected, lockedShown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Pressing_an_owned_skin_selects_it_and_replaces_the_ball_without_a_word(int id)
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetString("STR_LOCKED3", "false"));
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;
        BallController oldBall = world.Play.Ball;

        // Skin 0 is already the current one, yet pressing it still replaces the ball. Both ids
        // give colour 0, so the dead old ball is the real proof of the replacement.
        shop.btns[id].Click();
        world.Play.World.RunFrame(0f);

        Assert.Equal(id, CarManager.Instance.currentCar.ID);
        Assert.Same(shop.btns[id].Transform.ChildAt(0), shop.select.Parent);
        Assert.False(oldBall.Alive());
        Assert.Equal(id % 3, world.Play.Ball.colorId);
        Assert.False(shop.go.IsOn);
        // Selecting an owned skin leaves the shop open, while buying one closes it.
        Assert.True(world.Hud.Skin.IsOn);
        Assert.Empty(world.Messages);
        Assert.Empty(world.Events);
    }

    /// <summary>
    /// The messages column is what the HUD says, and the last column tells whether the shop's own
    /// notice shows. That notice appears only for a press without a GamePlay instance; a shortage
    /// at the confirmation stays silent there.
    /// </summary>
    [Theory]
    [InlineData(Moment.Press, Teller.Hud, new[] { "Insufficient RBX" }, false)]
    [InlineData(Moment.Press, Teller.CleanPlayHud, new string[0], false)]
    [InlineData(Moment.Press, Teller.NoPlayController, new string[0], true)]
    [InlineData(Moment.Confirm, Teller.Hud, new[] { "Insufficient RBX" }, false)]
    [InlineData(Moment.Confirm, Teller.CleanPlayHud, new string[0], false)]
    [InlineData(Moment.Confirm, Teller.NoPlayController, new string[0], false)]
    public void Too_few_RBX_change_nothing_and_say_so_where_there_is_a_way_to(Moment moment, Teller teller, string[] messages, bool notice)
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_RBX", moment == Moment.Press ? 1 : 2));
        world.Hud.hideUIInGame = teller == Teller.CleanPlayHud;
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;
        int commits = world.Store.CommitCount;
        // Kept so that the static instance can be put back before the world runs on.
        GamePlay play = world.Play.Play;
        if (teller == Teller.NoPlayController)
        {
            GamePlay.Instance = null;
        }

        shop.btns[4].Click();
        if (moment == Moment.Confirm)
        {
            // The offer was made with 2 RBX in hand; dropping to 1 now means the confirmation has
            // to check the balance again.
            PlayerManager.Instance.RBX = 1;
            shop.btnUnLocked.Click();
        }

        // Read before time passes, because the notice has gone by the end of the 0.6 seconds run
        // below.
        bool noticeShown = shop.Message.IsOn;
        GamePlay.Instance = play;
        world.Run(0.6f);

        Assert.Equal(messages, world.Messages);
        Assert.Equal(notice, noticeShown);
        Assert.False(shop.Message.IsOn);
        Assert.Equal(1, PlayerManager.Instance.RBX);
        Assert.True(CarManager.Instance.cars[4].Locked);
        Assert.Equal(0, CarManager.Instance.currentCar.ID);
        Assert.False(shop.go.IsOn);
        Assert.True(world.Hud.Skin.IsOn);
        Assert.Empty(world.Events);
        // A refused purchase must not force a save either.
        Assert.Equal(commits, world.Store.CommitCount);
    }

    [Fact]
    public void Cancel_and_close_spend_nothing()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_RBX", 3));
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;

        shop.btns[9].Click();
        shop.btnCancel.Click();
        // Cancel takes back the offer but leaves the shop open; it is the close button that shuts
        // it.
        bool openAfterCancel = world.Hud.Skin.IsOn;
        shop.btnClose.Click();

        Assert.True(openAfterCancel);
        Assert.False(world.Hud.Skin.IsOn);
        Assert.Equal(3, PlayerManager.Instance.RBX);
        Assert.True(CarManager.Instance.cars[9].Locked);
        Assert.Empty(world.Events);
    }

    [Fact]
    public void The_confirmation_names_the_shops_price_and_shows_the_skin_on_offer()
    {
        using ScreenWorld world = ScreenWorld.Level(store => store.SetInt("STR_RBX", 9));
        world.Hud.btnSkin.Click();
        SkinView shop = world.Shop;
        // Changed before the press, so the text, the sum taken and the message must all use this
        // field: 9 RBX less 4 leaves 5.
        shop.skinPriceRBX = 4;

        shop.btns[12].Click();
        shop.btnUnLocked.Click();

        Assert.Equal("Unlock it for 4 RBX?", shop.txtPrice!.Text);
        // One picture for each skin, and only that of skin 12 may be on.
        Assert.Equal([.. Enumerable.Range(0, CarManager.CarCount).Select(i => i == 12)], shop.goPictures.Select(p => p.IsOn));
        Assert.Equal(5, PlayerManager.Instance.RBX);
        Assert.Equal(["-4 RBX"], world.Messages);
    }
}
