namespace Ringfall.Game.PlayerData;

/// <summary>
/// Which keys a command may have. The keys the menus need keep their meanings: a binding on Tab would move the
/// focus as well, one on Escape would also go back. Pause and mute work with a panel open, so the keys that move
/// through and scroll a panel are theirs to refuse too, and so are A and D, which always turn the tower.
/// </summary>
public static class KeyRules
{
    private static readonly Dictionary<string, string> MenuKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Escape"] = "Escape goes back",
        ["Tab"] = "Tab moves between buttons",
        ["Enter"] = "Enter presses the chosen button",
        ["KpEnter"] = "Enter presses the chosen button",
        ["Space"] = "Space presses the chosen button",
        ["F11"] = "F11 switches fullscreen",
        ["F12"] = "F12 takes a screenshot",
    };

    private static readonly Dictionary<string, string> PanelKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Up"] = "the arrows move between buttons",
        ["Down"] = "the arrows move between buttons",
        ["Left"] = "the arrows move between buttons",
        ["Right"] = "the arrows move between buttons",
        ["PageUp"] = "Page Up scrolls lists",
        ["PageDown"] = "Page Down scrolls lists",
        ["Home"] = "Home scrolls lists",
        ["End"] = "End scrolls lists",
    };

    /// <summary>Why <paramref name="key"/> cannot run <paramref name="action"/> ("Tab moves between buttons"), or null.</summary>
    public static string? WhyRefused(KeyAction action, string key)
    {
        if (key.StartsWith("Pad ", StringComparison.OrdinalIgnoreCase))
        {
            return "the pad's buttons keep their own meanings";
        }

        if (MenuKeys.TryGetValue(key, out string? menu))
        {
            return menu;
        }

        bool shortcut = action is KeyAction.Pause or KeyAction.Mute;
        if (shortcut && PanelKeys.TryGetValue(key, out string? panel))
        {
            return panel;
        }

        bool fixedTurn = key.Equals("A", StringComparison.OrdinalIgnoreCase) || key.Equals("D", StringComparison.OrdinalIgnoreCase);
        bool ownTurn = (action == KeyAction.TurnLeft && key.Equals("A", StringComparison.OrdinalIgnoreCase))
            || (action == KeyAction.TurnRight && key.Equals("D", StringComparison.OrdinalIgnoreCase));
        return fixedTurn && !ownTurn ? "A and D always turn the tower" : null;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key the player picked. A refused key changes nothing; a key another
    /// command holds is swapped with it, so no key ever runs two commands. Returns the line to show, or "" when
    /// there is nothing to say.
    /// </summary>
    public static string Rebind(KeyBindings keys, KeyAction action, string key)
    {
        string title = KeyBindings.TitleOf(action);
        if (WhyRefused(action, key) is { } why)
        {
            return $"{Capitalised(why)}.\nPick another key for {title}.";
        }

        string old = keys.KeyFor(action);
        if (keys.HolderOf(key, action) is { } holder)
        {
            if (WhyRefused(holder, old) is not null)
            {
                return $"{key} is the {KeyBindings.TitleOf(holder)} key, which\ncannot move to {old}.";
            }

            keys.Bind(holder, old);
            keys.Bind(action, key);
            return $"{key} was the {KeyBindings.TitleOf(holder)} key:\n{KeyBindings.TitleOf(holder)} is now {old}.";
        }

        keys.Bind(action, key);
        return "";
    }

    private static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
