/*
 * Lays out the settings card from top to bottom and hands the finished SettingsView its widgets.
 * The row helpers share one running height, y: each draws at it and then lowers it by a row, so
 * the order of the calls is the order on screen. Each helper also files its value label and
 * buttons in the view's dictionaries under string keys, which SettingsView looks up again to
 * attach tap actions and write texts. A key must therefore be spelled the same in both classes,
 * and a missing one throws at the lookup.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>The settings panel: a card of rows, each a name, its value and the buttons that change it.</summary>
internal static class SettingsPanelBuilder
{
    /// <summary>
    /// Buttons in the rows are 80 high, so this step leaves 16 between neighbours.
    /// </summary>
    private const float RowHeight = 96f;
    private static readonly Vector2 SmallButton = new(96f, 80f);
    private static readonly Vector2 WideButton = new(250f, 80f);

    public static SettingsView Build(Transform root)
    {
        SceneObject panel = Backdrop(root, "Settings");
        SceneObject card = Card(panel.Transform, "Card", new Vector2(960f, 1560f), new Vector2(0f, 60f));
        Transform c = card.Transform;
        SettingsView view = panel.Add<SettingsView>();
        Label(c, "Title", "Settings", 80f, new Vector2(900f, 110f), Center, new Vector2(0f, 690f), HudPalette.Ink);

        // Thirteen rows run from 570 down to -582. The last one's buttons end at -622 and Done
        // begins at -635, so a further row would overlap Done unless the card is laid out anew.
        float y = 570f;
        Stepper(view, c, "Music volume", "Music", ref y);
        Stepper(view, c, "Effects volume", "Effects", ref y);
        Toggle(view, c, "Mute", "Mute", ref y);
        Stepper(view, c, "Drag sensitivity", "Drag", ref y);
        Stepper(view, c, "Key-turn speed", "KeyTurn", ref y);
        KeyRow(view, c, "Turn left key", "TurnLeft", ref y);
        KeyRow(view, c, "Turn right key", "TurnRight", ref y);
        KeyRow(view, c, "Pause key", "Pause", ref y);
        // Not "Mute", which the toggle above already uses: a shared key would overwrite that
        // toggle's entries.
        KeyRow(view, c, "Mute key", "MuteKey", ref y);
        // This row is built by hand, so y is lowered explicitly below; the button spans 90 to 410
        // and the note -450 to 70.
        view.buttons["ResetKeys"] = Button(c, "ResetKeys", "Reset keys", new Vector2(320f, 80f), Center, new Vector2(250f, y), HudPalette.Neutral, HudPalette.NeutralDark, 40f, HudPalette.Ink);
        view.values[SettingsView.KeyNote] = Label(c, SettingsView.KeyNote, "", 30f, new Vector2(520f, 90f), Center, new Vector2(-190f, y), HudPalette.Ink);
        y -= RowHeight;
        Toggle(view, c, "Fullscreen", "Fullscreen", ref y);
        Toggle(view, c, "Reduced motion", "ReducedMotion", ref y);
        // Built like an on/off row, but each tap moves to the next offered size and the label
        // shows a percentage.
        Toggle(view, c, "Text and buttons", "TextScale", ref y);
        view.buttons["Done"] = Button(c, "Done", "Done", new Vector2(360f, 110f), Center, new Vector2(0f, -690f), HudPalette.Go, HudPalette.GoDark, 56f);
        Modal(panel, view.buttons["Done"], view.Hide, pauses: true);
        view.keyCatcher = new SceneObject("KeyCatcher", panel.Transform).Add<UiPanel>(); // no buttons: every key is the key being picked
        return view;
    }

    /// <summary>
    /// The view finds the buttons by the key plus "Down" or "Up", and the value by the bare key.
    /// </summary>
    private static void Stepper(SettingsView view, Transform card, string title, string key, ref float y)
    {
        Name(card, title, y);
        view.buttons[key + "Down"] = Button(card, key + "Down", "-", SmallButton, Center, new Vector2(110f, y), HudPalette.Neutral, HudPalette.NeutralDark, 56f, HudPalette.Ink);
        view.values[key] = Label(card, key + "Value", "", 44f, new Vector2(150f, 80f), Center, new Vector2(240f, y), HudPalette.Ink);
        view.buttons[key + "Up"] = Button(card, key + "Up", "+", SmallButton, Center, new Vector2(370f, y), HudPalette.Neutral, HudPalette.NeutralDark, 56f, HudPalette.Ink);
        y -= RowHeight;
    }

    private static void Toggle(SettingsView view, Transform card, string title, string key, ref float y)
    {
        Name(card, title, y);
        UiButton button = Button(card, key, "", WideButton, Center, new Vector2(290f, y), HudPalette.Calm, HudPalette.CalmDark, 44f);
        // Left empty here; the view's Refresh writes it.
        view.values[key] = Label(button.Transform, "Text", "", 44f, WideButton, Center, Vector2.Zero, HudPalette.Text);
        view.buttons[key] = button;
        y -= RowHeight;
    }

    private static void KeyRow(SettingsView view, Transform card, string title, string key, ref float y)
    {
        Name(card, title, y);
        UiButton button = Button(card, key, "", WideButton, Center, new Vector2(290f, y), HudPalette.Neutral, HudPalette.NeutralDark, 44f, HudPalette.Ink);
        view.values[key] = Label(button.Transform, "Text", "", 40f, WideButton, Center, Vector2.Zero, HudPalette.Ink);
        view.buttons[key] = button;
        y -= RowHeight;
    }

    private static void Name(Transform card, string title, float y)
    {
        UiText text = Label(card, title, title, 44f, new Vector2(460f, 80f), Center, new Vector2(-200f, y), HudPalette.Ink);
        text.Alignment = TextAlign.Left;
    }
}
