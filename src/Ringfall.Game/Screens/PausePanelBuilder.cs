using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The small "Paused" panel, on a canvas of its own above everything (adverts too, which it also lets through
/// their input block): a dimmed screen that is itself the resume button, and a card saying how to go on. It is a
/// pausing modal panel: Escape and Enter resume, and it holds the game's time while it is up.
/// </summary>
internal static class PausePanelBuilder
{
    public const int SortOrder = 1100;

    public static PauseControl Build(Transform root)
    {
        var holder = new SceneObject("PauseCanvas", root);
        Canvas canvas = holder.Add<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.IgnoresInputBlock = true;

        SceneObject panel = Fill(holder.Transform, "Paused");
        Paint(panel, HudPalette.Backdrop, blocks: true);
        UiButton resume = panel.Add<UiButton>();
        SceneObject card = Node(panel.Transform, "Card", new Vector2(700f, 330f), Center, new Vector2(0f, 480f)); // above the ball
        Paint(card, HudPalette.Card, 56f).ShadowSize = 40f;
        Label(card.Transform, "Title", PauseControl.PausedText, 96f, new Vector2(660f, 130f), Center, new Vector2(0f, 60f), HudPalette.Ink);
        UiText detail = Label(card.Transform, "Detail", PauseControl.DetailFor("P"), 38f, new Vector2(660f, 70f), Center, new Vector2(0f, -70f), HudPalette.InkSoft);

        PauseControl control = holder.Add<PauseControl>();
        control.panel = panel;
        control.btnResume = resume;
        control.detail = detail;
        control.modal = Modal(panel, resume, control.Resume, pauses: true);
        return control;
    }
}
