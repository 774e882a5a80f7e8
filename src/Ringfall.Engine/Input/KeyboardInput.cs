namespace Ringfall.Engine.Input;

/// <summary>
/// Typing queued by the host for the frame. The event system hands it to the focused text input; Escape with
/// nothing focused becomes the back notification.
/// </summary>
public static class KeyboardInput
{
    private static readonly Queue<KeyStroke> Pending = new(16);

    public static void Type(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Pending.Enqueue(new KeyStroke(text, default, false));
        }
    }

    public static void Press(EditKey key, bool shift = false) => Pending.Enqueue(new KeyStroke(null, key, shift));

    internal static bool TryDequeue(out KeyStroke stroke) => Pending.TryDequeue(out stroke);

    public static void Reset() => Pending.Clear();
}
