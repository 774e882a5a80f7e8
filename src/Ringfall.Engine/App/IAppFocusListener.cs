namespace Ringfall.Engine.App;

/// <summary>The app's window gained (true) or lost (false) focus.</summary>
public interface IAppFocusListener
{
    void OnAppFocus(bool focused);
}
