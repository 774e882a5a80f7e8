namespace Ringfall.Engine.App;

/// <summary>The app went to the background (true) or came back (false).</summary>
public interface IAppPauseListener
{
    void OnAppPause(bool paused);
}

/// <summary>The app's window gained (true) or lost (false) focus.</summary>
public interface IAppFocusListener
{
    void OnAppFocus(bool focused);
}

/// <summary>The app is about to close.</summary>
public interface IAppQuitListener
{
    void OnAppQuit();
}
