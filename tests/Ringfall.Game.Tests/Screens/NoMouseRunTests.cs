using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// A player with only a keyboard, or only a gamepad, goes through every screen: the daily sign-in that greets
/// them, the speaker, the settings (every control), the skin shop (a locked ball's offer, declined), the exchange (a redeem, and with
/// a keyboard a user name), the start, then the HUD's pause, restart and exit pop-ups. The player moves the
/// focus ring as a person would, towards the control they want (the arrows or the d-pad, or Tab where the
/// arrows steer the tower), and presses it with Enter or A; every press is recorded by the buttons themselves.
/// </summary>
public sealed class NoMouseRunTests : HudFixture
{
    private readonly GamepadInput pad = new();
    private readonly List<string> pressed = [];
    private readonly HashSet<UiButton> recorded = [];
    private bool usePad;
    private (EditKey? Edit, string? Name, string? Text)? pendingKey;
    private GamepadState? pendingPad;

    public enum Hands
    {
        Keyboard,
        Pad,
    }

    [Theory]
    [InlineData(Hands.Keyboard)]
    [InlineData(Hands.Pad)]
    public void Every_panel_opens_works_and_closes_without_a_mouse(Hands hands)
    {
        usePad = hands == Hands.Pad;
        Store.SetInt("STR_RBX", 2);
        Store.SetInt("STR_COINS", 300);
        Global.canShowSign = true;
        StartRun();
        var expected = new List<string>();
        void Use(UiButton button)
        {
            Record(button);
            Reach(button);
            Press();
            expected.Add(button.SceneObject.Name);
        }

        // The sign-in panel is up at the start: today's card, then the close button.
        Sign sign = View.m_Sign.Find<Sign>()!;
        Use(sign.btnSigns[0]);
        bool signedIn = PlayerManager.Instance.Coins == 1300;
        if (sign.Alive() && sign.SceneObject.IsLive)
        {
            Use(sign.btnClose);
        }

        Use(View.btnSound!);
        bool muted = SoundManager.Instance.IsMuted;
        Use(View.btnSound!);

        Use(View.btnSettings!);
        SettingsView settings = View.settings!;
        foreach (string name in new[] { "MusicDown", "MusicUp", "EffectsDown", "EffectsUp", "Mute", "Mute", "DragDown", "DragUp", "KeyTurnDown", "KeyTurnUp", "Fullscreen", "Fullscreen", "ReducedMotion", "ReducedMotion", "TextScale", "TextScale", "TextScale", "ResetKeys" })
        {
            Use(settings.buttons[name]);
        }

        foreach (string name in new[] { "TurnLeft", "TurnRight", "Pause", "MuteKey" })
        {
            Use(settings.buttons[name]); // waits for a key; Escape or the pad's B keeps the old one
            Back();
        }

        bool settingsWorked = GameSettings.Current.MusicVolume == 1f && !SoundManager.Instance.IsMuted && settings.SceneObject.IsOn;
        Use(settings.buttons["Done"]);

        Use(View.btnSkin);
        SkinView shop = View.Skin.Find<SkinView>()!;
        Use(shop.btns[5]);
        bool offered = shop.go.IsLive;
        Use(shop.btnCancel);
        offered &= !shop.go.IsLive && View.Skin.IsOn;
        Back();

        Use(View.btnExchange!);
        ExchangeView exchange = View.exchangeView!;
        Use(exchange._rows[0].SceneObject.FindInTree<UiButton>()!);
        bool redeemed = PlayerManager.Instance.RBX == 3 && PlayerManager.Instance.Coins == 1200;
        if (!usePad)
        {
            Reach(exchange.inputUsername!);
            Type("Ace_7");
            Key(EditKey.Enter, "Enter");
            Run(4f); // the name check's wait
        }

        Use(exchange.btnClose!);
        bool exchangeClosed = !exchange.window!.IsOn;

        Use(View.btnStartHint!);
        bool started = Events.Contains(("levelstart", "1"));

        Use(View.btnPause!);
        bool paused = View.pause!.IsPaused;
        Record(View.pause.btnResume);
        Press(); // Enter or A presses the card's resume
        expected.Add(View.pause.btnResume.SceneObject.Name);
        Use(View.btnOpenRestart);
        Use(View.btnCloseRestart);
        Use(View.btnOpenExit);
        Use(View.btnCloseExit);

        Assert.Equal(expected, pressed);
        Assert.Equal((true, true, true, true, true, true, true, true), (signedIn, muted, settingsWorked, offered, redeemed, exchangeClosed, started, paused));
        Assert.Equal(usePad ? "" : "Ace_7", PlayerManager.Instance.Username);
        Assert.Equal((false, false, false, 1f), (View.pause.IsPaused, View.RestartTanChuang.IsOn, View.ExitTanChuang.IsOn, World.Time.TimeScale));
    }

    private void StartRun()
    {
        World.InputPhase = () =>
        {
            World.Keys.BeginFrame();
            if (pendingKey is { } key)
            {
                if (key.Name is { } name)
                {
                    World.Keys.Press(name);
                }

                if (key.Text is { } text)
                {
                    World.Keyboard.Type(text);
                }
                else if (key.Edit is { } edit)
                {
                    World.Keyboard.Press(edit);
                }

                pendingKey = null;
            }

            pad.Update(pendingPad ?? new GamepadState(Connected: true));
            pad.Deliver(World);
            pendingPad = null;
            World.PointerRouter.Dispatch(World.Viewport.Size);
        };
        Start();
    }

    /// <summary>The button notes each of its presses from now on (once, however often it is asked).</summary>
    private void Record(UiButton button)
    {
        if (recorded.Add(button))
        {
            string name = button.SceneObject.Name;
            button.AddTapAction(() => pressed.Add(name));
        }
    }

    /// <summary>
    /// Moves the focus ring onto <paramref name="target"/>: where the arrows move the focus, up or down to its
    /// row and then along it (with the d-pad likewise), trying the other way when one does not move; in play, by
    /// Tab (or the d-pad's down).
    /// </summary>
    private void Reach(Component target)
    {
        for (int step = 0; step < 60; step++)
        {
            Component? now = World.PointerRouter.FocusedInput ?? World.Panels.FocusRingTarget;
            if (ReferenceEquals(now, target))
            {
                return;
            }

            if (!World.Panels.ArrowsMoveFocus)
            {
                Step(Direction.Next);
                continue;
            }

            if (now is null)
            {
                Step(Direction.Down);
                continue;
            }

            Vector2 delta = Center(target) - Center(now);
            // Up or down first, to the target's row, then along it, as one reads a form.
            Direction[] tries = MathF.Abs(delta.Y) < 10f
                ? [delta.X > 0 ? Direction.Right : Direction.Left, delta.Y > 0 ? Direction.Down : Direction.Up]
                : [delta.Y > 0 ? Direction.Down : Direction.Up, delta.X > 0 ? Direction.Right : Direction.Left];
            foreach (Direction direction in tries)
            {
                Step(direction);
                if (!ReferenceEquals(World.PointerRouter.FocusedInput ?? World.Panels.FocusRingTarget, now))
                {
                    break;
                }
            }
        }

        Assert.Fail($"The focus never reached {target.SceneObject.Name} (at {(World.PointerRouter.FocusedInput ?? World.Panels.FocusRingTarget)?.SceneObject.Name}, top {World.Panels.Top?.SceneObject.Name}; pressed {string.Join(",", pressed)}).");
    }

    private Vector2 Center(Component widget) => UiLayout.ScreenCenterOf(widget.SceneObject, World.Viewport.Size)!.Value;

    private enum Direction
    {
        Up,
        Down,
        Left,
        Right,
        Next,
    }

    private void Step(Direction direction)
    {
        if (usePad)
        {
            Pad(direction switch
            {
                Direction.Up => new GamepadState(Connected: true, DpadUp: true),
                Direction.Left => new GamepadState(Connected: true, DpadLeft: true),
                Direction.Right => new GamepadState(Connected: true, DpadRight: true),
                _ => new GamepadState(Connected: true, DpadDown: true),
            });
            return;
        }

        switch (direction)
        {
            case Direction.Up: Key(EditKey.Up, "Up"); break;
            case Direction.Down: Key(EditKey.Down, "Down"); break;
            case Direction.Left: Key(EditKey.Left, "Left"); break;
            case Direction.Right: Key(EditKey.Right, "Right"); break;
            default: Key(EditKey.Tab, "Tab"); break;
        }
    }

    private void Press()
    {
        if (usePad)
        {
            Pad(new GamepadState(Connected: true, South: true));
        }
        else
        {
            Key(EditKey.Enter, "Enter");
        }
    }

    private void Back()
    {
        if (usePad)
        {
            Pad(new GamepadState(Connected: true, East: true));
        }
        else
        {
            Key(EditKey.Escape, "Escape");
        }
    }

    private void Key(EditKey edit, string name)
    {
        pendingKey = (edit, name, null);
        Run(2 * Frame);
    }

    private void Type(string text)
    {
        pendingKey = (null, null, text);
        Run(2 * Frame);
    }

    private void Pad(GamepadState state)
    {
        pendingPad = state;
        Run(2 * Frame);
    }
}
