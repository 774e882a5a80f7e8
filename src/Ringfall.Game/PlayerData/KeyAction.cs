namespace Ringfall.Game.PlayerData;

/// <summary>The game's commands whose keys the player chooses, in the settings panel's order.</summary>
public enum KeyAction
{
    TurnLeft,
    TurnRight,
    Pause,
    Mute,
}
