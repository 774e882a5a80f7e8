using Ringfall.SoundSynth.Recipes.Music;

namespace Ringfall.SoundSynth.Recipes;

/// <summary>The six clips the game's sound player asks for, one recipe each.</summary>
public static class ClipCatalogue
{
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        new HopThud(),
        new GlassShatter(),
        new CoinDing(),
        new WinJingle(),
        new DeathTone(),
        new MusicLoop(),
    ];
}
