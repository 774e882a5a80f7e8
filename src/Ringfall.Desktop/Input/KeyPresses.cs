using Raylib_cs;

namespace Ringfall.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, read from raylib's press queue rather than its key state, so a key
/// pressed and released between two frames (a quick tap, or a scripted one) still counts.
/// </summary>
internal static class KeyPresses
{
    private static readonly List<KeyboardKey> Pressed = new(16);

    public static void Collect()
    {
        Pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            Pressed.Add((KeyboardKey)key);
        }
    }

    /// <summary>Pressed this frame, or held long enough to repeat.</summary>
    public static bool PressedOrRepeated(KeyboardKey key) => Pressed.Contains(key) || Raylib.IsKeyPressedRepeat(key);

    public static bool PressedOnce(KeyboardKey key) => Pressed.Contains(key);
}
