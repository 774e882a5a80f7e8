/*
 * Checks how PrefStore turns booleans into stored text and back, and that its writes reach Store
 * but are committed only by Flush.
 */
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class PrefStoreTests : FreshGameState
{
    /// <summary>
    /// The comparison is case-sensitive, so "True" and "1" read as false even when the default is
    /// true. The default counts only if the key is absent.
    /// </summary>
    [Theory]
    [InlineData("true", false, true)]
    [InlineData("True", false, false)]
    [InlineData("TRUE", true, false)]
    [InlineData("false", true, false)]
    [InlineData("1", true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void Reads_booleans_as_the_exact_word_true(string? stored, bool defaultValue, bool expected)
    {
        // For the null rows the key is left unwritten, which is the case where the default
        // decides.
        if (stored is not null)
        {
            PrefStore.SetString("FLAG", stored);
        }

        Assert.Equal(expected, PrefStore.GetBool("FLAG", defaultValue));
    }

    [Fact]
    public void Writes_booleans_as_lower_case_words_without_committing()
    {
        PrefStore.SetBool("A", true);
        PrefStore.SetBool("B", false);

        Assert.Equal("true", Store.GetString("A"));
        Assert.Equal("false", Store.GetString("B"));
        Assert.Equal(0, Store.CommitCount);

        PrefStore.Flush();
        Assert.Equal(1, Store.CommitCount);
    }
}
