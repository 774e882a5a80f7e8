namespace Ringfall.Engine.App;

/// <summary>The app is about to close.</summary>
public interface IAppQuitListener
{
    void OnAppQuit();
}
