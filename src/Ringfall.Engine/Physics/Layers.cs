namespace Ringfall.Engine.Physics;

/// <summary>The 32 object layers that ray casts filter by, and the ones the game names.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int RayBlind = 2;
    public const int Walls = 8;
    public const int Ground = 9;

    /// <summary>Every layer except the one ray casts skip.</summary>
    public const int EveryRayLayer = ~(1 << RayBlind);

    public const int Everything = ~0;

    public static int MaskOf(int layer) => layer is >= 0 and < 32 ? 1 << layer : 0;

    public static bool Includes(int mask, int layer) => (mask & MaskOf(layer)) != 0;
}
