using Ringfall.Engine.App;
using Ringfall.Engine.Objects;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// Commits the store whenever the app may be about to disappear: sent to the background, losing focus or closing.
/// Each agent saves on its own; it does not look for others.
/// </summary>
public sealed class AutoSaveAgent : Component, IAppPauseListener, IAppFocusListener, IAppQuitListener
{
    protected override void OnCreated() => SceneObject.KeepAcrossSceneLoads();

    public void OnAppPause(bool paused)
    {
        if (paused)
        {
            PrefsSaver.ForceSave();
        }
    }

    public void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            PrefsSaver.ForceSave();
        }
    }

    public void OnAppQuit() => PrefsSaver.ForceSave();
}
