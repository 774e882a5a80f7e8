using Ringfall.Engine.App;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The player's pause: the pause key (P unless rebound) or a gamepad's Start, and the window losing focus, stop
/// the game under a small "Paused" panel; a press anywhere, the pause key, Enter or Escape resumes. The panel is a
/// pausing modal panel, so the pause is one of the world's time holders: with a pop-up open as well, time runs
/// again only when both are gone, whichever goes first. Adverts' countdowns stand still too. A game the bot plays
/// is not paused when the window loses focus: nobody is there to come back to it.
/// </summary>
public sealed class PauseControl : Component, IFrameTick, IAppFocusListener
{
    public const string PausedText = "Paused";

    internal SceneObject panel = null!;
    internal UiButton btnResume = null!;
    internal UiPanel modal = null!;
    internal UiText detail = null!;

    public bool IsPaused { get; private set; }

    // Paused by this frame's input (Enter on the HUD's pause button): that Enter must not resume at once.
    private bool pausedThisFrame;

    /// <summary>The card's line on how to go on, naming the pause key as it is bound now.</summary>
    public static string DetailFor(string pauseKey) => $"Click, {pauseKey}, Enter or Esc to go on";

    public void Pause()
    {
        if (IsPaused)
        {
            return;
        }

        IsPaused = true;
        pausedThisFrame = true;
        World.Time.PlayerPaused = true;
        World.PointerRouter.FocusedInput?.Unfocus(); // the pause card takes the keys: Enter resumes, it does not accept a name
        detail.Text = DetailFor(GameSettings.Current.Keys.Pause);
        panel.Switch(true);
    }

    public void Resume()
    {
        if (!IsPaused)
        {
            return;
        }

        IsPaused = false;
        World.Time.PlayerPaused = false;
        panel.Switch(false);
    }

    public void OnAppFocus(bool focused)
    {
        if (!focused && !Unattended.Is(World))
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
        else if (IsPaused && !pausedThisFrame && modal.IsTop && (World.Keys.WasPressed("Enter") || World.Keys.WasPressed("KpEnter") || World.Keys.WasPressed(NamedKeys.PadAccept)))
        {
            Resume();
        }

        pausedThisFrame = false;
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
