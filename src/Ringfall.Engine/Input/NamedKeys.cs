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

    public bool WasPressed(string name) => pressed.Contains(name);

    /// <summary>The names pressed this frame, for a control that waits for the player to pick a key.</summary>
    public IReadOnlyCollection<string> Pressed => pressed;

    private bool BelongsToTyping(string name) => !name.StartsWith(PadPrefix, StringComparison.OrdinalIgnoreCase) && typing();
}
