using Ringfall.Engine.Objects;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// The game's rebindable command keys, read from the frame's named key presses: the mute key (M unless rebound)
/// switches all sound off or on. Works whatever panel is open, and while the game stands still.
/// </summary>
public sealed class ShortcutKeys : Component, IFrameTick
{
    void IFrameTick.OnFrameTick()
    {
        KeyBindings bindings = GameSettings.Current.Keys;
        if (World.Keys.WasPressed(bindings.Mute))
        {
            SoundManager.Instance.ToggleMute();
        }
    }
}
