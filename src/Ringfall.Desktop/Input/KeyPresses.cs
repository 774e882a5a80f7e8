using Raylib_cs;
using Ringfall.Engine.Input;

namespace Ringfall.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, read from raylib's press queue rather than its key state, so a key
/// pressed and released between two frames (a quick tap, or a scripted one) still counts.
/// </summary>
internal sealed class KeyPresses
{
    private readonly List<KeyboardKey> pressed = new(16);

    public void Collect()
    {
        pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }
    }

    /// <summary>The frame's presses in the order they were made.</summary>
    public IReadOnlyList<KeyboardKey> Pressed => pressed;

    /// <summary>Pressed this frame, or held long enough to repeat.</summary>
    public bool PressedOrRepeated(KeyboardKey key) => pressed.Contains(key) || Raylib.IsKeyPressedRepeat(key);

    public bool PressedOnce(KeyboardKey key) => pressed.Contains(key);

    /// <summary>Reports the frame's presses by key name, for the game's rebindable commands.</summary>
    public void ReportTo(NamedKeys keys)
    {
        foreach (KeyboardKey key in pressed)
        {
            keys.Press(KeyNames.NameOf(key));
        }
    }

    /// <summary>
    /// Shift is held, or was pressed this frame: a quick Shift+Tab (or a scripted one) can let go of Shift before
    /// the frame reads the key state.
    /// </summary>
    public bool Shift => Held(KeyboardKey.LeftShift) || Held(KeyboardKey.RightShift);

    /// <summary>Control is held, or was pressed this frame (see <see cref="Shift"/>).</summary>
    public bool Control => Held(KeyboardKey.LeftControl) || Held(KeyboardKey.RightControl);

    private bool Held(KeyboardKey key) => Raylib.IsKeyDown(key) || pressed.Contains(key);
}
