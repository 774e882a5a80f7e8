using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Marks a widget as a modal panel of its world's <see cref="PanelStack"/>: the panel is open while its object is
/// live (switching it on opens it on top, switching it off or destroying it closes it), so the code that shows and
/// hides panels needs nothing new. The topmost open panel gets the back request (<see cref="Back"/>), Enter and
/// Space (its focused button, else <see cref="DefaultButton"/>), and Tab moves its keyboard focus.
/// A panel that <see cref="PausesGame"/> holds the world's time still while it is open.
/// </summary>
public sealed class UiPanel : Component
{
    private bool pausesGame;
    private bool open;

    /// <summary>While open, the game's time stands still; it runs again when the last pausing panel closes.</summary>
    public bool PausesGame
    {
        get => pausesGame;
        set
        {
            if (pausesGame == value)
            {
                return;
            }

            pausesGame = value;
            if (open)
            {
                World.Panels.Retime(this);
            }
        }
    }

    public PanelBack Back { get; set; } = PanelBack.Close;

    /// <summary>
    /// The bare screen's own focus order (a start screen, a HUD in play) rather than a pop-up: it sits under every
    /// pop-up whenever it opened, a back request passes it by, and Enter or Space with nothing focused goes on to
    /// the screen's accept listeners.
    /// </summary>
    public bool IsScreen { get; set; }

    /// <summary>The arrow keys and the d-pad move this panel's focus; off where they steer the game instead.</summary>
    public bool ArrowKeysMoveFocus { get; set; } = true;

    /// <summary>How the panel closes when asked to; unset, its object is switched off.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>What Enter or Space presses when no button has the keyboard focus.</summary>
    public UiButton? DefaultButton { get; set; }

    /// <summary>The button or text field Tab moved to, or null; the focus ring is drawn around it.</summary>
    public Component? Focused { get; internal set; }

    public bool IsOpen => open;

    /// <summary>No widget keeps the focus (the next Tab or arrow starts again from the first stop).</summary>
    public void ClearFocus() => Focused = null;

    public bool IsTop => ReferenceEquals(World.Panels.Top, this);

    public void Close()
    {
        if (CloseAction is { } close)
        {
            close();
        }
        else
        {
            SceneObject.Switch(false);
        }
    }

    protected internal override void OnEnabled()
    {
        open = true;
        Focused = null;
        World.Panels.Opened(this);
    }

    protected internal override void OnDisabled()
    {
        open = false;
        Focused = null;
        World.Panels.Closed(this);
    }
}
