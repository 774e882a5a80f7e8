namespace Ringfall.Engine.App;

/// <summary>Delivers the app's pause, focus and quit notifications to every live component that listens.</summary>
public sealed class AppEvents
{
    private readonly List<IAppPauseListener> pauseListeners = [];
    private readonly List<IAppFocusListener> focusListeners = [];
    private readonly List<IAppQuitListener> quitListeners = [];

    /// <summary>Set by <see cref="Quit"/>; the host closes after delivering the quit notification.</summary>
    public bool QuitRequested { get; private set; }

    public bool QuitDelivered { get; private set; }

    public void Quit() => QuitRequested = true;

    public void NotifyPause(bool paused)
    {
        pauseListeners.Clear();
        World.Current.CollectComponents(pauseListeners);
        foreach (IAppPauseListener listener in pauseListeners)
        {
            listener.OnAppPause(paused);
        }
    }

    public void NotifyFocus(bool focused)
    {
        focusListeners.Clear();
        World.Current.CollectComponents(focusListeners);
        foreach (IAppFocusListener listener in focusListeners)
        {
            listener.OnAppFocus(focused);
        }
    }

    /// <summary>Delivered once per run, however many times the host asks.</summary>
    public void NotifyQuit()
    {
        if (QuitDelivered)
        {
            return;
        }

        QuitDelivered = true;
        quitListeners.Clear();
        World.Current.CollectComponents(quitListeners);
        foreach (IAppQuitListener listener in quitListeners)
        {
            listener.OnAppQuit();
        }
    }
}
