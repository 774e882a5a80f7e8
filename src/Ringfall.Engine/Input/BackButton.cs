namespace Ringfall.Engine.Input;

/// <summary>
/// A world's back requests (Escape on the desktop). Queued by the host and delivered by the pointer router, in the
/// frame's input phase, to every live <see cref="IBackButtonListener"/> and to <see cref="Pressed"/>.
/// </summary>
public sealed class BackButton
{
    /// <summary>Raised after the listeners, unless the input is blocked.</summary>
    public event Action? Pressed;

    private int pending;

    public void Press() => pending++;

    internal bool TryTake()
    {
        if (pending == 0)
        {
            return false;
        }

        pending--;
        return true;
    }

    internal void RaisePressed() => Pressed?.Invoke();
}
