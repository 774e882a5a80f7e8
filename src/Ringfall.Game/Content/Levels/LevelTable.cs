using System.Numerics;
using Ringfall.Game.Play;

namespace Ringfall.Game.Content.Levels;

/// <summary>
/// The difficulty curve. Each row serves the level indices below its <c>level</c> that no earlier row serves;
/// the cluster count climbs from x to y over each block of five levels.
/// </summary>
public static class LevelTable
{
    /// <summary>Rings in a normal level; the last six are always cleared of hazards.</summary>
    public const int NormalTier = 20;

    /// <summary>Rings in the reward level.</summary>
    public const int RewardTier = 14;

    public static List<GamePlay.LevelMessage> Rows() =>
    [
        Row(2, 0f, 0f, 1),
        Row(5, 1f, 1f, 1),
        Row(10, 1f, 2f, 2),
        Row(15, 1f, 2f, 2, movingSpikes: true),
        Row(20, 1f, 3f, 2, movingSpikes: true, walls: true),
        Row(30, 2f, 3f, 2, movingSpikes: true, walls: true, locks: true),
        Row(45, 2f, 3f, 3, movingSpikes: true, walls: true, movingWalls: true, locks: true),
        Row(60, 2f, 3f, 3, movingSpikes: true, walls: true, movingWalls: true, locks: true),
    ];

    private static GamePlay.LevelMessage Row(
        int level, float fromClusters, float toClusters, int maxSpikes,
        bool movingSpikes = false, bool walls = false, bool movingWalls = false, bool locks = false) => new()
        {
            level = level,
            jianciduiRange = new Vector2(fromClusters, toClusters),
            jianciMaxNum = maxSpikes,
            yidongjianci = movingSpikes,
            wall = walls,
            yidongwall = movingWalls,
            locked = locks,
        };
}
