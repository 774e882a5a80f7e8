using Raylib_cs;
using Ringfall.Engine;

namespace Ringfall.Desktop.Host;

/// <summary>
/// Turns the window's state into the game's app notifications, in the order its savers expect: losing focus
/// before pausing when going away, resuming before regaining focus when coming back.
/// </summary>
internal sealed class WindowLifecycle(World world)
{
    private bool focused = true;
    private bool paused;

    /// <summary>Notifies the changes since the last poll (minimise and restore, focus lost and regained).</summary>
    public void Poll()
    {
        bool nowPaused = Raylib.IsWindowMinimized();
        bool nowFocused = Raylib.IsWindowFocused();
        if (!nowFocused && focused)
        {
            SetFocus(false);
        }

        SetPaused(nowPaused);
        if (nowFocused && !focused)
        {
            SetFocus(true);
        }
    }

    /// <summary>The player closed the app: focus goes, the app pauses, then it quits.</summary>
    public void DeliverClose()
    {
        SetFocus(false);
        SetPaused(true);
        world.App.NotifyQuit();
    }

    private void SetFocus(bool value)
    {
        if (focused != value)
        {
            focused = value;
            world.App.NotifyFocus(value);
        }
    }

    private void SetPaused(bool value)
    {
        if (paused != value)
        {
            paused = value;
            world.App.NotifyPause(value);
        }
    }
}
