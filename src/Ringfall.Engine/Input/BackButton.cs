namespace Ringfall.Engine.Input;

/// <summary>
/// The back request (Escape on the desktop). Queued by the host and delivered by the event system, in the frame's
/// input phase, to every live <see cref="IBackButtonListener"/> and to <see cref="Pressed"/>.
/// </summary>
public static class BackButton
{
    /// <summary>Raised after the listeners, unless the input is blocked.</summary>
    public static event Action? Pressed;

    internal static int PendingCount { get; private set; }

    public static void Press() => PendingCount++;

    internal static bool TryTake()
    {
        if (PendingCount == 0)
        {
            return false;
        }

        PendingCount--;
        return true;
    }

    internal static void RaisePressed() => Pressed?.Invoke();

    public static void Reset()
    {
        PendingCount = 0;
        Pressed = null;
    }
}
