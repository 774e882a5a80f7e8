/*
 * Checks where the HUD's widgets land on real screen sizes, by asking UiLayout for the rectangle
 * of each widget in a given viewport. The layout tests repeat over three sizes and judge positions
 * as shares of the width and height, so they hold whatever the scale. Y grows downward, so a
 * widget above another has the smaller Bottom. The remaining tests cover what must not be seen:
 * buttons that slid away and pop-ups copied in advance, and also the skin pictures of the game
 * over panel.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;
using Ringfall.Game.Skins;

namespace Ringfall.Game.Tests.Screens;

public sealed class HudLayoutTests : HudFixture
{
    /// <summary>
    /// A 9:16 screen, a taller 9:20 one and a wider 3:4 one, so that anchoring is tried both with
    /// spare height and with spare width.
    /// </summary>
    public static TheoryData<int, int> Viewports => new() { { 1080, 1920 }, { 1080, 2400 }, { 1440, 1920 } };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void Start_screen_widgets_stay_on_screen_and_apart(int width, int height)
    {
        Start();

        // The restart opener is still switched off on the start screen, but its rectangle is
        // checked too, because it takes that place once play begins.
        AssertApartAndOnScreen(
            new Vector2(width, height),
            View.Info, View.txtScore.SceneObject, View.txtCoins.SceneObject, View.btnOpenExit.SceneObject,
            View.btnOpenRestart.SceneObject, View.btnSkin.SceneObject, View.btnExchange!.SceneObject,
            View.txtBestScore.SceneObject, View.text);
    }

    [Theory]
    [MemberData(nameof(Viewports))]
    public void Game_over_widgets_stay_on_screen_and_apart(int width, int height)
    {
        Start();
        View.ShowOver();

        AssertApartAndOnScreen(
            new Vector2(width, height),
            View.over.Transform.Find("Title")!.SceneObject, View.imgTimer.SceneObject, View.btnVideoLife.SceneObject,
            View.btnReplay.SceneObject, View.btnVideoLifeStatic.SceneObject);
    }

    [Theory]
    [MemberData(nameof(Viewports))]
    public void Start_screen_widgets_sit_where_the_player_looks_for_them(int width, int height)
    {
        Start();
        var viewport = new Vector2(width, height);
        // A widget without a rectangle makes Value throw, so a missing layout fails the test
        // instead of being skipped.
        ScreenRect At(SceneObject widget) => UiLayout.ScreenRectOf(widget, viewport)!.Value;
        ScreenRect exit = At(View.btnOpenExit.SceneObject), restart = At(View.btnOpenRestart.SceneObject);
        ScreenRect coins = At(View.txtCoins.SceneObject), info = At(View.Info), score = At(View.txtScore.SceneObject);
        ScreenRect skin = At(View.btnSkin.SceneObject), exchange = At(View.btnExchange!.SceneObject);
        ScreenRect best = At(View.txtBestScore.SceneObject), hint = At(View.text);
        float middle = width * 0.5f;

        // The top row: the exit and restart openers in the left corner, the coins in the right one.
        Assert.True(exit.X < width * 0.1f && exit.Bottom < height * 0.1f, $"exit opener at {exit}");
        // The last argument rounds both numbers to one decimal, which absorbs float error from
        // scaling.
        Assert.Equal(exit.Center.Y, restart.Center.Y, 1);
        Assert.True(restart.X > exit.Right && restart.Right < middle, $"restart opener at {restart}");
        Assert.True(coins.Right > width * 0.9f && coins.X > middle && coins.Bottom < height * 0.1f, $"coins at {coins}");
        Assert.Equal(exit.Center.Y, coins.Center.Y, 1);

        // Down the middle: the level numbers, then the score; low down the best score, then the start hint.
        foreach (ScreenRect centred in new[] { info, score, best, hint })
        {
            Assert.Equal(middle, centred.Center.X, 1);
        }

        // On 1080 by 1920 the score must end above 576, and the next check wants the best score to
        // begin below 1152, which leaves the middle free for the play.
        Assert.True(exit.Bottom < info.Y && info.Bottom < score.Y && score.Bottom < height * 0.3f, $"info {info}, score {score}");
        Assert.True(best.Y > height * 0.6f && best.Bottom <= hint.Y, $"best score {best}, hint {hint}");

        // The shop and exchange buttons stand at the right edge, the shop's above the exchange's, mid-height.
        foreach (ScreenRect button in new[] { skin, exchange })
        {
            // The buttons keep to the right quarter, beyond 810 of 1080, and between the score and
            // the best score.
            Assert.True(button.X > width * 0.75f && button.Y > score.Bottom && button.Bottom < best.Y, $"side button at {button}");
        }

        Assert.Equal(skin.Center.X, exchange.Center.X, 1);
        Assert.True(skin.Bottom < exchange.Y, $"skin {skin} above exchange {exchange}");
    }

    [Fact]
    public void The_slid_away_start_buttons_end_off_screen()
    {
        Start();
        var viewport = new Vector2(1080f, 1920f);

        Touch.fristAction!.Invoke();
        Run(0.6f);

        foreach (SceneObject widget in new[] { View.btnSkin.SceneObject, View.btnExchange!.SceneObject, View.txtBestScore.SceneObject })
        {
            ScreenRect rect = UiLayout.ScreenRectOf(widget, viewport)!.Value;
            // Either side will do: the two buttons leave to the right and the best score to the
            // left. A widget that only touches the edge counts as gone.
            Assert.True(rect.X >= viewport.X || rect.Right <= 0f, $"{widget.Name} still on screen at {rect}");
        }
    }

    [Fact]
    public void Pop_ups_made_ahead_of_time_show_nothing_until_the_hud_shows_one()
    {
        Start();

        // The pools copy their pop-ups before the first break; none of those copies may reach the screen.
        World.Templates.Find(HudTemplates.MessageTemplateName)!.Copy(World);
        World.Templates.Find(HudTemplates.ScoreTemplateName)!.Copy(World);
        Run(0.1f);
        // The copies exist and may be live, so what matters is whether their text would be drawn,
        // which TextsOnScreen decides.
        Assert.DoesNotContain(TextsOnScreen(), static text => text is "PERFECT" or "+1");

        View.ShowMessage("PERFECT");
        View.ShowScore();
        Run(Frame);
        Assert.Contains("PERFECT", TextsOnScreen());
        Assert.Contains(TextsOnScreen(), static text => text.StartsWith('+'));
    }

    [Fact]
    public void Every_skin_has_its_picture_on_the_game_over_panel()
    {
        Start();

        var viewport = new Vector2(1080f, 1920f);
        // The first picture's place is the reference for all the others.
        SceneObject first = View.over.Transform.Find("Move/Ball0")!.SceneObject;
        for (int i = 0; i < CarManager.CarCount; i++)
        {
            // Each picture is its own skin's ball, all in one place: the panel shows one at a time.
            UiImage picture = View.over.Transform.Find("Move/Ball" + i)!.SceneObject.Find<UiImage>()!;
            Assert.Equal(SkinPalette.Skins[i].Ball, picture.Color);
            Assert.Equal(UiLayout.ScreenRectOf(first, viewport), UiLayout.ScreenRectOf(picture.SceneObject, viewport));
        }

        // No picture may follow the last skin's, so the panel and the skin list have to grow
        // together.
        Assert.Null(View.over.Transform.Find("Move/Ball" + CarManager.CarCount));
    }

    /// <summary>
    /// Collects the texts of the whole world, not just the HUD, leaving out those that are not live
    /// or are fully transparent. A null text is returned as an empty string.
    /// </summary>
    private List<string> TextsOnScreen()
    {
        var texts = new List<UiText>();
        World.CollectComponents(texts);
        return [.. texts.Where(static t => t.IsLive && t.Color.A > 0f).Select(static t => t.Text ?? "")];
    }

    /// <summary>
    /// Checks that each widget lies wholly inside the viewport and that no two of them overlap.
    /// Edges may lie exactly on the border. Failures name the widgets.
    /// </summary>
    private static void AssertApartAndOnScreen(Vector2 viewport, params SceneObject[] widgets)
    {
        var rects = widgets.Select(w => (w.Name, Rect: UiLayout.ScreenRectOf(w, viewport)!.Value)).ToList();
        foreach ((string name, ScreenRect rect) in rects)
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= viewport.X && rect.Bottom <= viewport.Y, $"{name} leaves the screen: {rect}");
        }

        for (int i = 0; i < rects.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no widget with itself: nine widgets
            // make 36 pairs.
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
    }

    /// <summary>
    /// Two rectangles overlap when they cross on both axes. The comparisons are strict, so
    /// neighbors that share an edge, one ending at 100 where the other begins, count as apart.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
