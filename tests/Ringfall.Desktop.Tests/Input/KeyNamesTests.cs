/*
 * Checks that KeyNames.ProperName finds a key whatever the case, as kpenter gives KpEnter, and
 * returns null for numbers, comma lists, unknown words, the word Null and empty text.
 */
using Ringfall.Desktop.Input;

namespace Ringfall.Desktop.Tests.Input;

public sealed class KeyNamesTests
{
    [Theory]
    [InlineData("p", "P")]
    [InlineData("Left", "Left")]
    [InlineData("kpenter", "KpEnter")]
    [InlineData("F11", "F11")]
    [InlineData("65", null)]
    [InlineData("-1", null)]
    [InlineData("A, B", null)]
    [InlineData("NoSuchKey", null)]
    [InlineData("Null", null)]
    [InlineData("", null)]
    public void A_name_from_the_settings_file_is_a_key_only_when_it_is_a_key_word(string name, string? proper)
    {
        Assert.Equal(proper, KeyNames.ProperName(name));
    }
}
