/*
 * Checks the theme list behind the rings: the shipped themes against the number of skins, the
 * fallback for an unknown number, and the match between each theme's break effect and the pools.
 * The first and third tests read the shipped content, while the second registers a small theme
 * list of its own before it touches the manager, so its expected values depend on that text alone.
 * The log is part of the result, because a fallback shows itself there as a warning.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Resources;
using Ringfall.Game.Content;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

public sealed class ColorSetManagerTests : FreshGameState
{
    [Fact]
    public void Every_skin_has_a_theme_of_its_own_with_solid_rings_and_see_through_glass()
    {
        ColorSetManager themes = ColorSetManager.Instance;

        Assert.True(themes.Count >= CarManager.CarCount, $"{themes.Count} themes for {CarManager.CarCount} skins");
        // Themes are compared by identity, so two themes with equal colors would pass, but one
        // object handed out for two skins fails.
        var seen = new HashSet<AmbientColorSet>(ReferenceEqualityComparer.Instance);
        for (int id = 0; id < CarManager.CarCount; id++)
        {
            AmbientColorSet theme = themes.GetAmbientColorSetById(id);
            Assert.True(seen.Add(theme), $"skin {id} shares its theme with another");
            Assert.False(theme.yuanhuan.Transparent, $"theme {id}: the solid parts are see-through");
            Assert.Equal(1f, theme.yuanhuan.Color.A);
            Assert.True(theme.toumingyuanhuan.Transparent, $"theme {id}: the glass is not see-through");
            Assert.InRange(theme.toumingyuanhuan.Color.A, 0.1f, 0.9f);
            Assert.NotEmpty(theme.dibuyuanhuan);
            Assert.False(string.IsNullOrEmpty(theme.preName));
        }

        Assert.Same(themes.GetAmbientColorSetById(0), themes.GetAmbientColorSetById(0)); // loaded once; materials are shared
        // A skin number that fell back to theme 0 would have left a warning here.
        Assert.Empty(Logs.Lines);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(19)]
    public void A_number_outside_the_list_gets_theme_0_and_one_warning(int id)
    {
        // Three themes make 0 to 2 the valid numbers, so the cases cover one below the range, the
        // first past its end and one far beyond.
        World.Resources.Register("colorset", """
            { "list": [
                { "bg": { "Image": "dusk" }, "yuanhuan": { "Color": [1, 0, 0] }, "toumingyuanhuan": { "Color": [1, 1, 1], "Opacity": 0.5 },
                  "dibuyuanhuan": [ { "Color": [0, 0, 0] } ], "preName": "A" },
                { "bg": { "Top": [0, 0, 1], "Bottom": [0, 1, 0, 0.5] }, "yuanhuan": { "Color": [0, 1, 0] }, "toumingyuanhuan": { "Color": [1, 1, 1, 0.3] },
                  "dibuyuanhuan": [ { "Color": [0, 0, 0] } ], "preName": "B" },
                { "bg": { "Image": "noon" }, "yuanhuan": { "Color": [0, 0, 1] }, "toumingyuanhuan": { "Color": [1, 1, 1] },
                  "dibuyuanhuan": [ { "Color": [0, 0, 0] } ], "preName": "C" }
            ] }
            """);

        AmbientColorSet theme = ColorSetManager.Instance.GetAmbientColorSetById(id);

        Assert.Equal("A", theme.preName);
        Assert.Equal("dusk", theme.bg.ImageName);
        (LogLevel level, string message) = Assert.Single(Logs.Lines);
        Assert.Equal(LogLevel.Warning, level);
        Assert.Equal($"content/colorset.json has no theme {id} (it holds 3); using theme 0.", message);
        // Theme 1 gives its glass no Opacity, so the alpha comes from the fourth number of its
        // Color, 0.3.
        Assert.Equal(0.3f, ColorSetManager.Instance.GetAmbientColorSetById(1).toumingyuanhuan.Color.A);
    }

    [Fact]
    public void Every_shipped_break_effect_has_a_shipped_pool()
    {
        GameContent.Of(World).RegisterPooledTemplates(World.Templates);

        IReadOnlyCollection<string> pools = PoolManager.Instance.PoolNames;
        for (int i = 0; i < ColorSetManager.Instance.Count; i++)
        {
            Assert.Contains(ColorSetManager.Instance.GetAmbientColorSetById(i).preName, pools);
        }

        // The constants of PoolName are read by reflection, so a name added there is checked
        // without touching this test. Pools that no constant names are allowed.
        var namedInCode = new HashSet<string>(typeof(PoolName).GetFields().Select(f => (string)f.GetRawConstantValue()!));
        Assert.Superset(namedInCode, new HashSet<string>(pools));
    }
}
