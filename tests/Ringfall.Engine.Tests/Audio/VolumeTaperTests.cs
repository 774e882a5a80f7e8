using Ringfall.Engine.Audio;

namespace Ringfall.Engine.Tests.Audio;

public sealed class VolumeTaperTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.9f, -4f)] // one step of the settings panel is 4 dB everywhere along the slider
    [InlineData(0.5f, -20f)]
    [InlineData(0.1f, -36f)]
    [InlineData(0.025f, -39f)]
    [InlineData(2f, 0f)] // never louder than full
    public void The_slider_steps_evenly_in_decibels(float position, float db) =>
        Assert.Equal(db, 20f * MathF.Log10(VolumeTaper.GainAt(position)), 3);

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void At_the_bottom_of_the_slider_the_sound_is_off(float position) =>
        Assert.Equal(0f, VolumeTaper.GainAt(position));
}
