namespace Ringfall.Engine.Input;

/// <summary>
/// Typing queued by the host for the frame. The pointer router hands it to the focused text input; Escape with
/// nothing focused becomes the back request.
/// </summary>
public sealed class KeyboardInput
{
    private readonly Queue<KeyStroke> pending = new(16);

    public void Type(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            pending.Enqueue(new KeyStroke(text, default, false));
        }
    }

    public void Press(EditKey key, bool shift = false) => pending.Enqueue(new KeyStroke(null, key, shift));

    internal bool TryDequeue(out KeyStroke stroke) => pending.TryDequeue(out stroke);
}
