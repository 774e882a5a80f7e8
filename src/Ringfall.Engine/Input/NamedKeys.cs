namespace Ringfall.Engine.Input;

/// <summary>
/// The frame's key presses by name ("P", "M", "Left", and the gamepad's "Pad Start"), for game commands that
/// the player may rebind. The host reports each press once, when it happens; presses are forgotten at the start of
/// the next frame's input. While a text field has the keyboard, the keyboard's keys
/// are the typing's alone: they are not reported as command keys, so a "p" in a name does not pause the game.
/// The gamepad's buttons type nothing and still count.
/// </summary>
public sealed class NamedKeys
{
    public const string PadStart = "Pad Start";
    public const string PadAccept = "Pad A";
    private const string PadPrefix = "Pad ";

    private readonly HashSet<string> pressed = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<bool> typing;

    /// <param name="typing">Whether a text field has the keyboard now.</param>
    public NamedKeys(Func<bool>? typing = null) => this.typing = typing ?? (static () => false);

    /// <summary>Forgets the previous frame's presses; the host calls it before reporting a frame's keys.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
    }

    public void Press(string name)
    {
        if (BelongsToTyping(name))
        {
            return;
        }

        pressed.Add(name);
    }

    /// <summary>Whether a control waits for the player to pick a key: the presses are then its alone.</summary>
    public bool IsPicking { get; private set; }

    /// <summary>
    /// A control starts waiting for the player to pick a key: from now on no command sees a press (the key picked
    /// for pause must not also pause, nor mute when it is the mute key), until the key is taken or the wait ends.
    /// </summary>
    public void StartPicking() => IsPicking = true;

    public void StopPicking() => IsPicking = false;

    /// <summary>
    /// A key pressed this frame while picking, if any. The frame's presses are used up, so a command that looks
    /// later in the same frame does not see it either; picking goes on until <see cref="StopPicking"/>.
    /// </summary>
    public bool TryTakePicked(out string name)
    {
        name = "";
        if (!IsPicking || pressed.Count == 0)
        {
            return false;
        }

        foreach (string first in pressed)
        {
            name = first;
            break;
        }

        pressed.Clear();
        return true;
    }

    public bool WasPressed(string name) => !IsPicking && pressed.Contains(name);

    /// <summary>The names pressed this frame.</summary>
    public IReadOnlyCollection<string> Pressed => pressed;

    private bool BelongsToTyping(string name) => !name.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase) && typing();
}
