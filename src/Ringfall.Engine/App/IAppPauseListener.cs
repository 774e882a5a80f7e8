namespace Ringfall.Engine.App;

/// <summary>The app went to the background (true) or came back (false).</summary>
public interface IAppPauseListener
{
    void OnAppPause(bool paused);
}
