using Ringfall.Engine.App;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Autoplay;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The player's pause: the pause key (P unless rebound) or a gamepad's Start, and the window losing focus, stop
/// the game under a small "Paused" panel; a press anywhere, the pause key or Enter resumes. While paused the
/// game's time stands still (the ball, the obstacles, the revive countdown) and so do adverts' countdowns.
/// Whatever time scale a pop-up had set is given back on resuming. A game the bot plays is not paused when
/// the window loses focus: nobody is there to come back to it.
/// </summary>
public sealed class PauseControl : Component, IFrameTick, IAppFocusListener
{
    public const string PausedText = "Paused";

    internal SceneObject panel = null!;
    internal UiButton btnResume = null!;

    private float heldScale = 1f;

    public bool IsPaused { get; private set; }

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        heldScale = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        World.Time.PlayerPaused = true;
        panel.Switch(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        World.Time.TimeScale = heldScale;
        World.Time.PlayerPaused = false;
        panel.Switch(false);
    }

    public void OnAppFocus(bool focused)
    {
        if (!focused && World.FindObject(AutoPlayer.ObjectName) is null)
        {
            Pause();
        }
    }

    void IFrameTick.OnFrameTick()
    {
        KeyBindings bindings = GameSettings.Current.Keys;
        if (World.Keys.WasPressed(bindings.Pause) || World.Keys.WasPressed(NamedKeys.PadStart))
        {
            if (IsPaused)
            {
                Resume();
            }
            else
            {
                Pause();
            }
        }
        else if (IsPaused && (World.Keys.WasPressed("Enter") || World.Keys.WasPressed("KpEnter") || World.Keys.WasPressed(NamedKeys.PadAccept)))
        {
            Resume();
        }
    }

    protected override void OnStart()
    {
        btnResume.AddTapAction(Resume);
        panel.Switch(false);
    }

    protected override void OnDestroyed()
    {
        if (IsPaused)
        {
            World.Time.PlayerPaused = false; // a scene load while paused must not leave adverts held
        }
    }
}
