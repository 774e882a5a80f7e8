/*
 * Pins down the two pure lookups behind level difficulty: which table row a level index gets, and
 * how many clusters its range yields. Both are static methods of GamePlay, so no world is needed.
 */
using System.Numerics;
using Ringfall.Game.Play;
using LevelMessage = Ringfall.Game.Play.GamePlay.LevelMessage;

namespace Ringfall.Game.Tests.Play;

public sealed class LevelTableTests
{
    private static readonly List<LevelMessage> Table =
    [
        new() { level = 10, jianciMaxNum = 1 },
        new() { level = 30, jianciMaxNum = 2 },
        new() { level = 60, jianciMaxNum = 3 },
    ];

    /// <summary>
    /// A row's level is an exclusive upper bound: index 9 still uses row 10, index 10 moves on to
    /// row 30.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9, 10)]
    [InlineData(10, 30)]
    [InlineData(29, 30)]
    [InlineData(30, 60)]
    [InlineData(59, 60)]
    [InlineData(60, 60)]
    [InlineData(500, 60)]
    public void A_level_index_uses_the_first_row_whose_bound_lies_above_it_and_the_last_row_past_the_end(int index, int bound) =>
        Assert.Equal(bound, GamePlay.ChooseLevelRow(Table, index).level);

    /// <summary>
    /// The blend is t = (index % 5) / 4, so index 12 gives 2 / 4 = 0.5 and the range 1 to 3 yields
    /// 2. Halves round to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 0, 1)]
    [InlineData(1f, 3f, 1, 2)] // 1.5 rounds to the even 2
    [InlineData(1f, 3f, 2, 2)]
    [InlineData(1f, 3f, 3, 2)] // 2.5 rounds to the even 2
    [InlineData(1f, 3f, 4, 3)]
    [InlineData(1f, 3f, 12, 2)] // t = 0.5
    [InlineData(2f, 3f, 12, 2)] // 2.5 becomes 2
    [InlineData(0f, 1f, 2, 0)] // 0.5 becomes 0
    [InlineData(3f, 4f, 7, 4)] // 3.5 becomes 4
    [InlineData(2f, 2f, 3, 2)]
    public void The_cluster_count_blends_the_range_over_each_block_of_five_levels(float x, float y, int index, int expected) =>
        Assert.Equal(expected, GamePlay.ClusterCount(new Vector2(x, y), index));
}
