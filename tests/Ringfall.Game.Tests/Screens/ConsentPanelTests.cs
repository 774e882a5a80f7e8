/*
 * Loads the level and reward scenes from the game's real content, in a world of their own, and
 * checks that the consent panel starts hidden and that clicking its close control hides it again.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Game.Content;
using Ringfall.Game.Content.Scenes;
using Ringfall.Game.Play;
using Ringfall.Game.Screens;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Screens;

public sealed class ConsentPanelTests : FreshGameState
{
    [Theory]
    [InlineData(GameScenes.Level)]
    [InlineData(GameScenes.Reward)]
    public void Each_game_scene_has_the_consent_panel_hidden_with_its_close_control_bound(string scene)
    {
        World world = Adopt(new World(new ManualClock()));
        GameContent content = GameContent.Of(world);
        content.RegisterPooledTemplates(world.Templates);
        GameScenes.Register(world, content);
        Global.canShowSign = false;
        world.Scenes.LoadImmediately(scene);
        world.RunFrame(0f);

        ConsentUI consent = ConsentUI.consentUI!;
        // ConsentUI.consentUI is static, so its world is compared to prove that this scene load
        // created it.
        Assert.Same(world, consent.World);
        bool hiddenAtStart = !consent.consentObj.IsOn;
        consent.ShowConsent(true, true);
        consent.closeObj.Find<UiButton>()!.Click();

        Assert.True(hiddenAtStart);
        Assert.False(consent.consentObj.IsOn);
    }
}
