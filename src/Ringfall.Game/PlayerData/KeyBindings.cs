namespace Ringfall.Game.PlayerData;

/// <summary>
/// The remappable keys, by key name ("Left", "P"). A/D turn the tower as well as the arrow keys whatever the
/// bindings say, and the keys the menus need keep their meanings (<see cref="KeyRules"/>): no binding takes them,
/// and no two commands share a key.
/// </summary>
public sealed class KeyBindings
{
    public const string DefaultTurnLeft = "Left";
    public const string DefaultTurnRight = "Right";
    public const string DefaultPause = "P";
    public const string DefaultMute = "M";

    public static readonly IReadOnlyList<KeyAction> Actions = [KeyAction.TurnLeft, KeyAction.TurnRight, KeyAction.Pause, KeyAction.Mute];

    public string TurnLeft { get; set; } = DefaultTurnLeft;

    public string TurnRight { get; set; } = DefaultTurnRight;

    public string Pause { get; set; } = DefaultPause;

    public string Mute { get; set; } = DefaultMute;

    public static string DefaultFor(KeyAction action) => action switch
    {
        KeyAction.TurnLeft => DefaultTurnLeft,
        KeyAction.TurnRight => DefaultTurnRight,
        KeyAction.Pause => DefaultPause,
        _ => DefaultMute,
    };

    /// <summary>The command as the player reads it: "turn left", "pause".</summary>
    public static string TitleOf(KeyAction action) => action switch
    {
        KeyAction.TurnLeft => "turn left",
        KeyAction.TurnRight => "turn right",
        KeyAction.Pause => "pause",
        _ => "mute",
    };

    public string KeyFor(KeyAction action) => action switch
    {
        KeyAction.TurnLeft => TurnLeft,
        KeyAction.TurnRight => TurnRight,
        KeyAction.Pause => Pause,
        _ => Mute,
    };

    public void Bind(KeyAction action, string key)
    {
        switch (action)
        {
            case KeyAction.TurnLeft:
                TurnLeft = key;
                break;
            case KeyAction.TurnRight:
                TurnRight = key;
                break;
            case KeyAction.Pause:
                Pause = key;
                break;
            default:
                Mute = key;
                break;
        }
    }

    /// <summary>The command other than <paramref name="except"/> that <paramref name="key"/> runs, if any.</summary>
    public KeyAction? HolderOf(string key, KeyAction except)
    {
        foreach (KeyAction action in Actions)
        {
            if (action != except && string.Equals(KeyFor(action), key, StringComparison.OrdinalIgnoreCase))
            {
                return action;
            }
        }

        return null;
    }

    public void Reset()
    {
        foreach (KeyAction action in Actions)
        {
            Bind(action, DefaultFor(action));
        }
    }
}
