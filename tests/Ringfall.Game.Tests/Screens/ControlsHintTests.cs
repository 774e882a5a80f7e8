/*
 * Checks that the start hint's three lines are rewritten from the current key bindings while the
 * HUD is already on screen.
 */
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class ControlsHintTests : HudFixture
{
    [Fact]
    public void The_start_hint_names_the_mouse_keyboard_and_pad_controls_with_the_keys_as_bound_now()
    {
        Start();
        string[] Lines() => [.. new[] { "Drag", "Keys", "Pad" }.Select(name => View.text.Transform.Find(name)!.SceneObject.Find<UiText>()!.Text)];
        Run(Frame);
        string[] before = Lines();

        KeyBindings keys = GameSettings.Current.Keys;
        (keys.TurnLeft, keys.TurnRight, keys.Pause, keys.Mute) = ("J", "L", "T", "K");
        // A frame has to pass before the new keys show. A/D and the pad line stay the same, as
        // those rebound keys do not feed them.
        Run(Frame);

        Assert.Equal(["Drag, or Left/Right and A/D", "P pauses, M mutes, Tab picks a button", "Pad: stick turns, A starts, Start pauses"], before);
        Assert.Equal(["Drag, or J/L and A/D", "T pauses, K mutes, Tab picks a button", "Pad: stick turns, A starts, Start pauses"], Lines());
    }
}
