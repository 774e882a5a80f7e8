using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>The speaker on the start screen draws its sound waves only while there is sound.</summary>
public sealed class SpeakerPictureTests : HudFixture
{
    [Fact]
    public void The_waves_show_with_sound_on_and_go_with_it_and_the_label_agrees()
    {
        Start();
        SoundButton speaker = View.btnSound!.SceneObject.Find<SoundButton>()!;
        var seen = new List<(bool Waves, string Label)>();

        Run(Frame);
        seen.Add((speaker.wavesImage.IsLive, speaker.label.Text));
        for (int press = 0; press < 2; press++)
        {
            View.btnSound.Click();
            Run(Frame);
            seen.Add((speaker.wavesImage.IsLive, speaker.label.Text));
        }

        Assert.Equal([(true, SoundButton.OnText), (false, SoundButton.OffText), (true, SoundButton.OnText)], seen);
    }
}
