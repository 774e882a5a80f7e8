/*
 * Feeds faulty pool and theme lists to PoolManager and ColorSetManager and compares the whole text
 * of the ContentException. Each case registers its JSON under "pool" or "colorset" and then reads
 * Instance, where loading and checking take place. The constructor sets up a known template and a
 * content folder that does not exist, so that the registered text is the only content a case can
 * find.
 */
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

/// <summary>A faulty content file stops the start with one line naming the file and the entry.</summary>
public sealed class ContentFileErrorTests : FreshGameState
{
    public ContentFileErrorTests()
    {
        // Rows that name "Coin" pass the template check and fail for their own fault, while
        // "Coinz" is unknown.
        World.Templates.Register(new Template("Coin", static _ => { }));
        // With a missing folder the shipped files cannot be picked up, so a row that registers
        // nothing really meets a missing file.
        World.Resources.ContentRoot = Path.Combine(Path.GetTempPath(), "ringfall-no-content-here");
    }

    /// <summary>
    /// Entries are numbered from 0, and the name is added once it is known, so the row without
    /// "Name" says just "pool 0". A repeated name is blamed on the later entry, pool 1. For
    /// "MaxCount", 0 and "ten" give different messages, because one breaks the range and the other
    /// the type.
    /// </summary>
    [Theory]
    [InlineData(null, "content/pool.json: the file is missing.")]
    [InlineData("""{ "PoolList": [ { "Name": "Coins", "Template": "Coin" }, """, "content/pool.json: not valid JSON near line 1.")]
    [InlineData("""{ "Pools": [] }""", "content/pool.json: expected an object with an array \"PoolList\".")]
    [InlineData("""{ "PoolList": [ { "Name": "Coins", "Template": "Coinz" } ] }""",
        "content/pool.json: pool 0 (\"Coins\"): no template named \"Coinz\" is registered.")]
    [InlineData("""{ "PoolList": [ { "Name": "Coins", "Template": "Coin" }, { "Name": "Coins", "Template": "Coin" } ] }""",
        "content/pool.json: pool 1 (\"Coins\"): a pool of that name is already configured.")]
    [InlineData("""{ "PoolList": [ { "Name": "Coins", "Template": "Coin", "MaxCount": 0 } ] }""",
        "content/pool.json: pool 0 (\"Coins\"): \"MaxCount\" must be at least 1, not 0.")]
    [InlineData("""{ "PoolList": [ { "Name": "Coins", "Template": "Coin", "MaxCount": "ten" } ] }""",
        "content/pool.json: pool 0 (\"Coins\"): \"MaxCount\" must be a whole number.")]
    [InlineData("""{ "PoolList": [ { "Template": "Coin" } ] }""", "content/pool.json: pool 0: \"Name\" is missing.")]
    public void A_faulty_pool_configuration_names_the_file_and_the_entry(string? json, string expected)
    {
        if (json is not null)
        {
            World.Resources.Register("pool", json);
        }

        // Merely reading Instance has to throw, so faulty content shows up at the first use of the
        // manager and not when a pool is asked for.
        ContentException error = Assert.Throws<ContentException>(() => PoolManager.Instance);

        Assert.Equal(expected, error.Message);
        // Also holds for the row with broken JSON, so the error always fits on one log line.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// A valid material for the parts of a theme that a row is not testing, which leaves one fault
    /// per row. It must stay a constant to be usable in the attributes below, where $$ keeps single
    /// braces as JSON and fills in only the double ones.
    /// </summary>
    private const string GoodMaterial = """{ "Color": [1, 0, 0] }""";

    /// <summary>
    /// An empty list is refused because theme 0 is the fallback for numbers outside the list. In
    /// the other rows the message names the part after the theme number: "Top" has two numbers
    /// where three or four are needed, an "Opacity" of 2 is above 1, and "dibuyuanhuan" has no
    /// material.
    /// </summary>
    [Theory]
    [InlineData(null, "content/colorset.json: the file is missing.")]
    [InlineData("""{ "list": [] }""", "content/colorset.json: \"list\" holds no theme; at least theme 0 is needed.")]
    [InlineData($$"""{ "list": [ { "yuanhuan": {{GoodMaterial}}, "toumingyuanhuan": {{GoodMaterial}}, "dibuyuanhuan": [{{GoodMaterial}}], "preName": "B" } ] }""",
        "content/colorset.json: theme 0: \"bg\" is missing.")]
    [InlineData($$"""{ "list": [ { "bg": { "Top": [1, 1] , "Bottom": [0, 0, 0] }, "yuanhuan": {{GoodMaterial}}, "toumingyuanhuan": {{GoodMaterial}}, "dibuyuanhuan": [{{GoodMaterial}}], "preName": "B" } ] }""",
        "content/colorset.json: theme 0 bg: \"Top\" must be [r, g, b] or [r, g, b, a] with values from 0 to 1.")]
    [InlineData($$"""{ "list": [ { "bg": { "Image": "sky" }, "yuanhuan": { "Color": [1, 0, 0], "Opacity": 2 }, "toumingyuanhuan": {{GoodMaterial}}, "dibuyuanhuan": [{{GoodMaterial}}], "preName": "B" } ] }""",
        "content/colorset.json: theme 0 yuanhuan: \"Opacity\" must be a number from 0 to 1.")]
    [InlineData($$"""{ "list": [ { "bg": { "Image": "sky" }, "yuanhuan": {{GoodMaterial}}, "toumingyuanhuan": {{GoodMaterial}}, "dibuyuanhuan": [], "preName": "B" } ] }""",
        "content/colorset.json: theme 0 dibuyuanhuan: expected a list of at least one material.")]
    public void A_faulty_theme_list_names_the_file_and_the_entry(string? json, string expected)
    {
        if (json is not null)
        {
            World.Resources.Register("colorset", json);
        }

        // The themes are checked while Instance is being created, so no theme has to be requested
        // for the fault to appear.
        ContentException error = Assert.Throws<ContentException>(() => ColorSetManager.Instance);

        Assert.Equal(expected, error.Message);
    }
}
