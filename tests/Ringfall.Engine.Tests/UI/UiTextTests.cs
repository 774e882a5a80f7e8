/*
 * Checks that a text holding a number reads back as its digits, and that the digits are not made
 * into a string until someone reads them.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class UiTextTests
{
    private static UiText NewText() => new SceneObject(new World(new ManualClock()), "counter").Add<UiText>();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7250, "7250")]
    [InlineData(-31, "-31")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(int.MaxValue, "2147483647")]
    public void A_number_reads_back_as_its_digits(int value, string expected)
    {
        UiText text = NewText();
        text.SetNumber(value);
        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void Numbers_and_plain_texts_replace_one_another()
    {
        UiText text = NewText();
        text.SetNumber(12);
        text.Text = "Best";
        Assert.Equal("Best", text.Text);

        // The same number as before the plain text: skipping it as unchanged would leave "Best"
        // showing.
        text.SetNumber(12);
        Assert.Equal("12", text.Text);
        text.SetNumber(13);
        text.SetNumber(140);
        Assert.Equal("140", text.Text);
    }

    [Fact]
    public void A_counter_changing_unread_allocates_nothing()
    {
        UiText text = NewText();
        // Sets one number ahead of the measurement, so that first-use costs stay out of it.
        text.SetNumber(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int coins = 2; coins < 500; coins++)
        {
            text.SetNumber(coins);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read only after the measurement, since reading may create the string.
        Assert.Equal("499", text.Text);
    }
}
