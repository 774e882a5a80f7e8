using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>The speaker on the start screen draws its sound waves only while there is sound, and its cross only without.</summary>
public sealed class SpeakerPictureTests : HudFixture
{
    [Fact]
    public void The_waves_show_with_sound_on_and_go_with_it_and_the_label_agrees()
    {
        Start();
        SoundButton speaker = View.btnSound!.SceneObject.Find<SoundButton>()!;
        var seen = new List<(bool Waves, bool Cross, string Label)>();

        Run(Frame);
        seen.Add((speaker.waves.IsLive, speaker.cross.IsLive, speaker.label.Text));
        for (int press = 0; press < 2; press++)
        {
            View.btnSound.Click();
            Run(Frame);
            seen.Add((speaker.waves.IsLive, speaker.cross.IsLive, speaker.label.Text));
        }

        Assert.Equal([(true, false, SoundButton.OnText), (false, true, SoundButton.OffText), (true, false, SoundButton.OnText)], seen);
    }
}
