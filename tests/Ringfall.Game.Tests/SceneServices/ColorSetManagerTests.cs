using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

public sealed class ColorSetManagerTests : FreshGameState
{
    [Fact]
    public void Theme_n_is_the_nth_of_the_shipped_list()
    {
        ColorSetManager themes = ColorSetManager.Instance;

        Assert.True(themes.Count >= 2);
        AmbientColorSet first = themes.GetAmbientColorSetById(0);
        AmbientColorSet second = themes.GetAmbientColorSetById(1);
        Assert.Equal("Break_Red", first.preName);
        Assert.Equal("Break_Teal", second.preName);
        Assert.Equal(new Rgba(0.58f, 0.55f, 0.66f, 1f), first.ambientColorSet);
        Assert.Null(first.bg.ImageName);
        Assert.False(first.yuanhuan.Transparent);
        Assert.True(first.toumingyuanhuan.Transparent);
        Assert.Equal(0.45f, first.toumingyuanhuan.Color.A);
        Assert.Equal(2, first.dibuyuanhuan.Length);
        Assert.Same(first, themes.GetAmbientColorSetById(0)); // loaded once; materials are shared
        Assert.Empty(Logs.Lines);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(19)]
    public void A_number_outside_the_list_gets_theme_0_and_one_warning(int id)
    {
        Resources.Register("colorset", """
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
        Assert.Equal(0.3f, ColorSetManager.Instance.GetAmbientColorSetById(1).toumingyuanhuan.Color.A);
    }

    [Fact]
    public void Every_shipped_break_effect_has_a_shipped_pool()
    {
        // The shipped pool file names its templates; stand-ins let it load before the real content registers them.
        foreach (string name in new[] { "Coins", "Message", "Score", "Huan", "Partical_hitextrm", "Partical_Ring", "Particle_coin",
                     "Particle_suo", "Break_Red", "Break_Teal", "Break_Amber", "Splash" })
        {
            TemplateLibrary.Register(new Template(name, static _ => { }));
        }

        IReadOnlyCollection<string> pools = PoolManager.Instance.PoolNames;
        for (int i = 0; i < ColorSetManager.Instance.Count; i++)
        {
            Assert.Contains(ColorSetManager.Instance.GetAmbientColorSetById(i).preName, pools);
        }

        var namedInCode = new HashSet<string>(typeof(PoolName).GetFields().Select(f => (string)f.GetRawConstantValue()!));
        Assert.Superset(namedInCode, new HashSet<string>(pools));
    }
}
