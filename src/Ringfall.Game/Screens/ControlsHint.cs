using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The start hint's lines under "TAP TO START": how to turn the tower, the command keys and the menus' keys, and
/// the pad, each naming the keys as they are bound now (a key changed in the settings shows at once).
/// </summary>
public sealed class ControlsHint : Component, IFrameTick
{
    public const string PadLine = "Pad: stick turns, A starts, Start pauses";

    internal UiText turnLine = null!;
    internal UiText keysLine = null!;
    private (string, string, string, string) shown;

    public static string TurnLine(KeyBindings keys) => $"Drag, or {keys.TurnLeft}/{keys.TurnRight} and A/D";

    public static string KeysLine(KeyBindings keys) => $"{keys.Pause} pauses, {keys.Mute} mutes, Tab picks a button";

    protected override void OnStart() => Show();

    void IFrameTick.OnFrameTick() => Show();

    private void Show()
    {
        KeyBindings keys = GameSettings.Current.Keys;
        (string, string, string, string) bound = (keys.TurnLeft, keys.TurnRight, keys.Pause, keys.Mute);
        if (bound == shown)
        {
            return; // written again only when a key changed: no new text every frame
        }

        shown = bound;
        turnLine.Text = TurnLine(keys);
        keysLine.Text = KeysLine(keys);
    }
}
