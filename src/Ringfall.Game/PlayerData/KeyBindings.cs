namespace Ringfall.Game.PlayerData;

/// <summary>
/// The remappable keys, by key name ("Left", "P"). A/D turn the tower as well as the arrow keys whatever the
/// bindings say, and Escape, Enter and Space keep their fixed meanings.
/// </summary>
public sealed class KeyBindings
{
    public const string DefaultTurnLeft = "Left";
    public const string DefaultTurnRight = "Right";
    public const string DefaultPause = "P";
    public const string DefaultMute = "M";

    public string TurnLeft { get; set; } = DefaultTurnLeft;

    public string TurnRight { get; set; } = DefaultTurnRight;

    public string Pause { get; set; } = DefaultPause;

    public string Mute { get; set; } = DefaultMute;

    /// <summary>Missing or empty names (an old or hand-edited file) take their defaults.</summary>
    public KeyBindings Completed()
    {
        TurnLeft = Or(TurnLeft, DefaultTurnLeft);
        TurnRight = Or(TurnRight, DefaultTurnRight);
        Pause = Or(Pause, DefaultPause);
        Mute = Or(Mute, DefaultMute);
        return this;
    }

    public void Reset()
    {
        TurnLeft = DefaultTurnLeft;
        TurnRight = DefaultTurnRight;
        Pause = DefaultPause;
        Mute = DefaultMute;
    }

    private static string Or(string? name, string fallback) => string.IsNullOrWhiteSpace(name) ? fallback : name;
}
