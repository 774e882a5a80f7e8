/*
 * Measures how well spikes, markers and balls stand out from the ring color. The first theory
 * recolors the world's accents for a theme's ring and checks the resulting ratios, while the
 * second test checks that copied templates draw with those same material objects, so recoloring
 * reaches them. The last two pin down the calculation beneath: the contrast ratio itself, and the
 * way a color is moved until it stands out.
 */
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;
using Ringfall.Game.Content.Obstacles;
using Ringfall.Game.Content.Rings;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Skins;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Content;

/// <summary>What the player must pick out on the tower keeps a contrast of at least 3:1 with the ring color.</summary>
public sealed class ThemeContrastTests : FreshGameState
{
    /// <summary>
    /// The theme number serves both as the id of the color set and as the index into the skin
    /// palette, so the two must stay in step.
    /// </summary>
    public static TheoryData<int> Themes => [.. Enumerable.Range(0, SkinPalette.Count)];

    [Theory]
    [MemberData(nameof(Themes))]
    public void Spikes_markers_and_the_theme_s_ball_stand_out_from_the_ring_color(int theme)
    {
        Rgba ring = ColorSetManager.Instance.GetAmbientColorSetById(theme).yuanhuan.Color;

        ThemeAccents accents = ThemeAccents.Of(World);
        // Must run before the accents are read, since their colors depend on the ring they are set
        // against.
        accents.ApplyFor(ring);

        // 21 is the largest ratio there is, black against white: (1 + 0.05) / (0 + 0.05).
        Assert.InRange(ReadableColors.ContrastRatio(ring, accents.Spike.Color), 3f, 21f);
        Assert.InRange(ReadableColors.ContrastRatio(ring, accents.Marker.Color), 3f, 21f);
        Assert.InRange(ReadableColors.ContrastRatio(ring, SkinPalette.Skins[theme].Ball), 3f, 21f);
    }

    [Fact]
    public void Spikes_and_markers_are_drawn_with_the_recolored_accents()
    {
        // Accents belong to a world, so the copies below must be made in this same one for the
        // reference comparisons to hold.
        var world = new World(new ManualClock());
        var found = new List<MeshRenderer>();
        ThemeAccents accents = ThemeAccents.Of(world);

        ObstacleTemplates.Spike().Copy(world).CollectInTree(found);
        Assert.All(found.Where(r => r.SceneObject.Name.StartsWith("Cone", StringComparison.Ordinal)), r => Assert.Same(accents.Spike, r.Material));
        ObstacleTemplates.MovingSpikes().Copy(world).CollectInTree(found);
        Assert.Contains(found, r => ReferenceEquals(r.Material, accents.Spike) && r.SceneObject.Name == "Cone1");
        // Emptied so that the marker is looked for among the ring's own renderers only.
        found.Clear();
        RingTemplates.Normal(RingRecipes.Normal[0]).Copy(world).CollectInTree(found);
        Assert.Contains(found, r => ReferenceEquals(r.Material, accents.Marker));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 21f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(1f, 0.42f, 0.42f, 0.93f, 0.2f, 0.25f, 1.47f)] // the old pink rings and red spikes
    public void Contrast_ratio_follows_relative_luminance(float r1, float g1, float b1, float r2, float g2, float b2, float expected)
    {
        Assert.Equal(expected, ReadableColors.ContrastRatio(new Rgba(r1, g1, b1), new Rgba(r2, g2, b2)), 0.02f);
    }

    [Fact]
    public void A_color_that_already_stands_out_is_kept_and_one_that_does_not_moves_the_short_way()
    {
        var red = new Rgba(0.93f, 0.2f, 0.25f);
        var teal = new Rgba(0.12f, 0.37f, 0.36f); // a teal ring, too light for the red as designed
        var pink = new Rgba(1f, 0.6f, 0.6f);

        // Red against this near-white is already about 3.6:1, so it must come back unchanged.
        Assert.Equal(red, ReadableColors.Against(new Rgba(0.95f, 0.95f, 0.95f), red));
        Rgba onTeal = ReadableColors.Against(teal, red);
        Rgba onPink = ReadableColors.Against(pink, red);
        // Red on teal is only about 1.8:1, and even black would reach no more than about 2.8:1, so
        // lightening is the only way to 3:1. On pink it is the reverse: white gives about 2:1, so
        // red must darken.
        Assert.True(ReadableColors.Luminance(onTeal) > ReadableColors.Luminance(red), $"lightened on teal: {onTeal}");
        Assert.True(ReadableColors.Luminance(onPink) < ReadableColors.Luminance(red), $"darkened on pink: {onPink}");
        // The upper bound keeps the change small: the color may move just far enough to pass, not
        // all the way to white or black.
        Assert.InRange(ReadableColors.ContrastRatio(teal, onTeal), 3f, 3.5f);
        Assert.InRange(ReadableColors.ContrastRatio(pink, onPink), 3f, 3.5f);
    }
}
