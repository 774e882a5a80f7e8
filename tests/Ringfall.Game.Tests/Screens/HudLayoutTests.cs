using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.UI;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class HudLayoutTests : HudFixture
{
    public static TheoryData<int, int> Viewports => new() { { 1080, 1920 }, { 1080, 2400 }, { 1440, 1920 } };

    [Theory]
    [MemberData(nameof(Viewports))]
    public void Start_screen_widgets_stay_on_screen_and_apart(int width, int height)
    {
        Start();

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
            Assert.True(rect.X >= viewport.X || rect.Right <= 0f, $"{widget.Name} still on screen at {rect}");
        }
    }

    [Fact]
    public void The_pop_up_templates_are_registered_inactive_with_their_animators()
    {
        Start();

        SceneObject message = TemplateLibrary.Find(HudTemplates.MessageTemplateName)!.Copy();
        SceneObject score = TemplateLibrary.Find(HudTemplates.ScoreTemplateName)!.Copy();

        Assert.False(message.IsOn);
        Assert.False(score.IsOn);
        Assert.NotNull(message.Find<HintAni>()!.txtMessage);
        Assert.NotNull(score.Find<ScoreAni>()!.txt);
    }

    [Fact]
    public void Every_skin_has_its_picture_on_the_game_over_panel()
    {
        Start();

        for (int i = 0; i < 20; i++)
        {
            Assert.NotNull(View.over.Transform.Find("Move/Ball" + i));
        }
    }

    private static void AssertApartAndOnScreen(Vector2 viewport, params SceneObject[] widgets)
    {
        var rects = widgets.Select(w => (w.Name, Rect: UiLayout.ScreenRectOf(w, viewport)!.Value)).ToList();
        foreach ((string name, ScreenRect rect) in rects)
        {
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.Right <= viewport.X && rect.Bottom <= viewport.Y, $"{name} leaves the screen: {rect}");
        }

        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Name} overlaps {rects[j].Name}");
            }
        }
    }

    private static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
