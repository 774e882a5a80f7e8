/*
 * Checks whether a keystroke goes to the exchange's name field or to the game's shortcuts,
 * depending on which has the focus. Press parks one key in pending and runs the world; the input
 * phase that StartTyping installs hands it to World.Keys by name and to World.Keyboard as text or
 * an edit key, then dispatches. StartTyping has to run before Tab or Press, because only its
 * callback delivers a parked key.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// A user name typed in the exchange while the game's command keys are P (pause) and M (mute): each key reaches the
/// game as the desktop sends it, by name and as typing in the same frame.
/// </summary>
public sealed class TypingShortcutTests : HudFixture
{
    private static readonly Vector2 Viewport = new(1080f, 1920f);
    private (string Name, string? Text, EditKey? Edit)? pending;

    private ExchangeView Exchange => View.exchangeView!;

    private UiTextInput Field => Exchange.inputUsername!;

    [Fact]
    public void Letters_and_space_in_the_name_field_type_and_fire_no_shortcut_and_escape_only_leaves_the_field()
    {
        StartTyping();
        Tab();

        Press("P", text: "p");
        Press("M", text: "m");
        Press("Space", text: " ");
        Press("Escape", edit: EditKey.Escape);
        // Taken before the last two presses, so the same M and P that only typed here must mute
        // and pause once Escape has left the field.
        var whileTyping = (Field.Text, View.pause!.IsPaused, SoundManager.Instance.IsMuted, Field.Focused, Exchange.window!.IsOn);
        Press("M", text: "m");
        Press("P", text: "p");

        Assert.Equal(("pm ", false, false, false, true), whileTyping);
        Assert.Equal(("pm ", true, true), (Field.Text, View.pause.IsPaused, SoundManager.Instance.IsMuted));
    }

    [Fact]
    public void An_accepted_name_leaves_the_field_without_its_focus_ring_and_the_keys_go_back_to_the_game()
    {
        StartTyping();
        Tab();
        Assert.Same(Field, World.Panels.FocusRingTarget);
        Press("A", text: "Ace_7");

        Press("Enter", edit: EditKey.Enter);
        // Read before P is pressed, so the lost focus and ring are put down to Enter alone.
        var accepted = (Field.Focused, World.Panels.FocusRingTarget);
        Press("P", text: "p");

        Assert.Equal((false, (Component?)null), accepted);
        Assert.Equal(("Ace_7", true), (Field.Text, View.pause!.IsPaused));
    }

    /// <summary>The exchange opened from the start screen, its name field the first stop of Tab.</summary>
    private void StartTyping()
    {
        Start();
        World.InputPhase = () =>
        {
            World.Keys.BeginFrame();
            if (pending is { } key)
            {
                World.Keys.Press(key.Name);
                // Text wins over an edit key: a press carries one or the other, and a name alone
                // reaches only World.Keys.
                if (key.Text is { } text)
                {
                    World.Keyboard.Type(text);
                }
                else if (key.Edit is { } edit)
                {
                    World.Keyboard.Press(edit);
                }

                // Press runs for two frame lengths; a key left here would be delivered again and
                // type "pp" for "p".
                pending = null;
            }

            World.PointerRouter.Dispatch(Viewport);
        };
        View.btnExchange!.Click();
        Run(Frame);
    }

    private void Tab()
    {
        while (!Field.Focused)
        {
            Press("Tab", edit: EditKey.Tab);
        }
    }

    private void Press(string name, string? text = null, EditKey? edit = null)
    {
        pending = (name, text, edit);
        Run(2 * Frame);
    }
}
