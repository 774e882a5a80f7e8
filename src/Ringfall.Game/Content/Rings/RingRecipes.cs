namespace Ringfall.Game.Content.Rings;

/// <summary>The ring layouts of normal levels: narrow and wide glass, one to three markers, some lockable.</summary>
public static class RingRecipes
{
    public static IReadOnlyList<RingRecipe> Normal { get; } =
    [
        new("RingWide", 84f, [-22f, 22f], 4, CanLock: true, WallYaws: [95f, 180f, 265f]),
        new("RingNarrow", 54f, [0f], 3, CanLock: false, WallYaws: []),
        new("RingTriple", 96f, [-32f, 0f, 32f], 5, CanLock: true, WallYaws: [110f, 200f, 250f]),
        new("RingSlim", 44f, [0f], 4, CanLock: false, WallYaws: []),
        new("RingPair", 68f, [-16f, 16f], 3, CanLock: true, WallYaws: [120f, 240f]),
    ];
}
