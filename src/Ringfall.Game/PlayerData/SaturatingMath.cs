namespace Ringfall.Game.PlayerData;

/// <summary>
/// Balance arithmetic that stops at the ends of the 32-bit range. A hand-edited save can hold a balance near the
/// limit; wrapping round to a large negative number on the next award would wipe the player's coins.
/// </summary>
internal static class SaturatingMath
{
    public static int Add(int a, int b) => Clamp((long)a + b);

    public static int Subtract(int a, int b) => Clamp((long)a - b);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
