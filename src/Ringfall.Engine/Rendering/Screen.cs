namespace Ringfall.Engine.Rendering;

/// <summary>Size in pixels of the portrait picture the game is drawn in; the host keeps it up to date.</summary>
public static class Screen
{
    public static int Width { get; set; } = 720;

    public static int Height { get; set; } = 1280;

    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
