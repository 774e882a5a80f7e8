namespace Ringfall.Engine.App;

/// <summary>Delivers the app's pause, focus and quit notifications to every live component of its world that listens.</summary>
public sealed class AppEvents
{
    private readonly World world;
    private readonly List<IAppPauseListener> pauseListeners = [];
    private readonly List<IAppFocusListener> focusListeners = [];
    private readonly List<IAppQuitListener> quitListeners = [];

    internal AppEvents(World world) => this.world = world;

    /// <summary>Set by <see cref="Quit"/>; the host closes after delivering the quit notification.</summary>
    public bool QuitRequested { get; private set; }

    public bool QuitDelivered { get; private set; }

    public void Quit() => QuitRequested = true;

    public void NotifyPause(bool paused)
    {
        pauseListeners.Clear();
        world.CollectComponents(pauseListeners);
        foreach (IAppPauseListener listener in pauseListeners)
        {
            listener.OnAppPause(paused);
        }
    }

    public void NotifyFocus(bool focused)
    {
        focusListeners.Clear();
        world.CollectComponents(focusListeners);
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
        world.CollectComponents(quitListeners);
        foreach (IAppQuitListener listener in quitListeners)
        {
            listener.OnAppQuit();
        }
    }
}
