using System.Globalization;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// The settings panel behind the start screen's gear: music and effects volume, mute, drag sensitivity and
/// key-turn speed, the four rebindable keys with a reset, fullscreen and reduced motion. Each press takes effect
/// at once and is written to the settings file (mute to the save, under "Mute"). A key button waits for the
/// next key, which then does nothing else (picking the mute key for pause does not mute); a key another command
/// holds swaps the two, and a key the menus need is refused, each with a line beside the reset button saying so.
/// Escape (or the pad's back button) gives up waiting and keeps the old key. The panel is a pausing
/// modal panel: Escape closes it, Tab and Shift+Tab walk its buttons and Enter presses the focused one (Done when
/// none is). While a key button waits, a small key catcher panel sits on top of it, so Escape, Enter, Space and
/// Tab are the key being picked rather than the panel's own moves.
/// </summary>
public sealed class SettingsView : Component, IFrameTick
{
    public const float VolumeStep = 0.1f;
    public const float SpeedStep = 0.25f;
    public const string WaitingText = "press a key";

    /// <summary>The line beside the reset button that says why a key was refused, or what a swap moved.</summary>
    public const string KeyNote = "KeyNote";

    internal readonly Dictionary<string, UiText> values = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, UiButton> buttons = new(StringComparer.Ordinal);

    internal UiPanel keyCatcher = null!;

    private string? waitingFor;
    private bool skipFrame;
    private (float, float, float, float, bool, bool, bool, float, (string, string, string, string), string?) shown;

    /// <summary>The key being picked ("TurnLeft", "Pause"...), or null.</summary>
    public string? WaitingFor => waitingFor;

    public void Show()
    {
        SceneObject.Switch(true);
        values[KeyNote].Text = "";
        Refresh();
    }

    public void Hide()
    {
        StopWaiting();
        SceneObject.Switch(false);
    }

    void IFrameTick.OnFrameTick()
    {
        if (waitingFor is null)
        {
            // Settings change from outside the panel too (F11, the mute key): the rows follow while it is open.
            if (Shown() != shown)
            {
                Refresh();
            }

            return;
        }

        if (skipFrame)
        {
            skipFrame = false; // the press that chose the button is not the new key
            return;
        }

        if (!World.Keys.TryTakePicked(out string name))
        {
            return;
        }

        if (name.Equals("Escape", StringComparison.OrdinalIgnoreCase))
        {
            StopWaiting();
            return;
        }

        // The key picked does nothing else: it is taken from the frame before any command sees it.
        string note = KeyRules.Rebind(GameSettings.Current.Keys, ActionOf(waitingFor), name);
        bool refused = GameSettings.Current.Keys.KeyFor(ActionOf(waitingFor)) != name;
        values[KeyNote].Text = note;
        if (refused)
        {
            return; // still waiting: the note asks for another key
        }

        StopWaiting();
        Changed();
    }

    private static KeyAction ActionOf(string button) => button switch
    {
        "TurnLeft" => KeyAction.TurnLeft,
        "TurnRight" => KeyAction.TurnRight,
        "Pause" => KeyAction.Pause,
        _ => KeyAction.Mute,
    };

    private void StartWaiting(string key)
    {
        waitingFor = key;
        skipFrame = true;
        values[KeyNote].Text = "";
        World.Keys.StartPicking();
        keyCatcher.SceneObject.Switch(true);
        Refresh();
    }

    private void StopWaiting()
    {
        waitingFor = null;
        World.Keys.StopPicking();
        keyCatcher.SceneObject.Switch(false);
        Refresh();
    }

    protected override void OnStart()
    {
        GameSettings settings = GameSettings.Current;
        On("MusicDown", () => settings.MusicVolume = Step(settings.MusicVolume, -VolumeStep, 0f, 1f));
        On("MusicUp", () => settings.MusicVolume = Step(settings.MusicVolume, VolumeStep, 0f, 1f));
        On("EffectsDown", () => settings.EffectsVolume = Step(settings.EffectsVolume, -VolumeStep, 0f, 1f));
        On("EffectsUp", () => settings.EffectsVolume = Step(settings.EffectsVolume, VolumeStep, 0f, 1f));
        On("DragDown", () => settings.DragSensitivity = Step(settings.DragSensitivity, -SpeedStep, GameSettings.MinScale, GameSettings.MaxScale));
        On("DragUp", () => settings.DragSensitivity = Step(settings.DragSensitivity, SpeedStep, GameSettings.MinScale, GameSettings.MaxScale));
        On("KeyTurnDown", () => settings.KeyTurnSpeed = Step(settings.KeyTurnSpeed, -SpeedStep, GameSettings.MinScale, GameSettings.MaxScale));
        On("KeyTurnUp", () => settings.KeyTurnSpeed = Step(settings.KeyTurnSpeed, SpeedStep, GameSettings.MinScale, GameSettings.MaxScale));
        On("Mute", () => SoundManager.Instance.ToggleMute());
        On("Fullscreen", () => settings.Fullscreen = !settings.Fullscreen);
        On("ReducedMotion", () => settings.ReducedMotion = !settings.ReducedMotion);
        On("TextScale", () => settings.TextScale = NextTextScale(settings.TextScale));
        On("ResetKeys", () => settings.Keys.Reset());
        foreach (string key in new[] { "TurnLeft", "TurnRight", "Pause", "MuteKey" })
        {
            buttons[key].AddTapAction(() => StartWaiting(key));
        }

        buttons["Done"].AddTapAction(Hide);
        keyCatcher.CloseAction = StopWaiting;
        keyCatcher.SceneObject.Switch(false);
        SceneObject.Switch(false);
    }

    private void On(string button, Action change) => buttons[button].AddTapAction(() =>
    {
        change();
        Changed();
    });

    private void Changed()
    {
        SoundManager.ApplyVolumes();
        GameSettings.Current.Commit();
        Refresh();
    }

    /// <summary>What the rows show, to see cheaply whether they need writing again.</summary>
    private (float, float, float, float, bool, bool, bool, float, (string, string, string, string), string?) Shown()
    {
        GameSettings s = GameSettings.Current;
        return (s.MusicVolume, s.EffectsVolume, s.DragSensitivity, s.KeyTurnSpeed, SoundManager.Instance.IsMuted, s.Fullscreen, s.ReducedMotion, s.TextScale, (s.Keys.TurnLeft, s.Keys.TurnRight, s.Keys.Pause, s.Keys.Mute), waitingFor);
    }

    private void Refresh()
    {
        shown = Shown();
        GameSettings s = GameSettings.Current;
        values["Music"].Text = Percent(s.MusicVolume);
        values["Effects"].Text = Percent(s.EffectsVolume);
        values["Drag"].Text = Times(s.DragSensitivity);
        values["KeyTurn"].Text = Times(s.KeyTurnSpeed);
        values["Mute"].Text = SoundManager.Instance.IsMuted ? "On" : "Off";
        values["Fullscreen"].Text = s.Fullscreen ? "On" : "Off";
        values["ReducedMotion"].Text = s.ReducedMotion ? "On" : "Off";
        values["TextScale"].Text = Percent(s.TextScale);
        values["TurnLeft"].Text = KeyText("TurnLeft", s.Keys.TurnLeft);
        values["TurnRight"].Text = KeyText("TurnRight", s.Keys.TurnRight);
        values["Pause"].Text = KeyText("Pause", s.Keys.Pause);
        values["MuteKey"].Text = KeyText("MuteKey", s.Keys.Mute);
    }

    private string KeyText(string which, string name) => waitingFor == which ? WaitingText : name;

    /// <summary>The next larger text size, and after the largest the smallest again.</summary>
    private static float NextTextScale(float now)
    {
        IReadOnlyList<float> offered = GameSettings.TextScales;
        for (int i = 0; i < offered.Count; i++)
        {
            if (offered[i] > now + 0.01f)
            {
                return offered[i];
            }
        }

        return offered[0];
    }

    private static float Step(float value, float step, float min, float max) =>
        Math.Clamp(MathF.Round(value + step, 2), min, max);

    private static string Percent(float value) => ((int)MathF.Round(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    private static string Times(float value) => value.ToString("0.##", CultureInfo.InvariantCulture) + "×";
}
