/*
 * Switches sound with the mute key and the speaker button in turn, and after each step compares
 * the sound manager, the stored "Mute" text and the button's label, which must agree.
 */
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class ShortcutKeysTests : HudFixture
{
    [Fact]
    public void The_mute_key_and_the_speaker_button_switch_sound_off_and_on_and_the_key_can_be_rebound()
    {
        Start();
        ReportKeysEachFrame();
        var seen = new List<(bool Muted, string Stored, string Label)>();
        UiText label = View.btnSound!.SceneObject.Find<SoundButton>()!.label;
        void Note() => seen.Add((SoundManager.Instance.IsMuted, Store.GetString("Mute"), label.Text));

        Key("M");
        Note();
        Key("m"); // names are matched without regard to case
        Note();
        GameSettings.Current.Keys.Mute = "K";
        // The key was just rebound, so "M" must do nothing here: the third snapshot repeats the
        // second.
        Key("M");
        Note();
        Key("K");
        Note();
        View.btnSound.Click();
        Run(Frame);
        Note();

        Assert.Equal(
            [(true, "true", "MUTED"), (false, "false", "SOUND"), (false, "false", "SOUND"), (true, "true", "MUTED"), (false, "false", "SOUND")],
            seen);
    }
}
