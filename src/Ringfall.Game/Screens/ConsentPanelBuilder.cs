using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The consent panel of a game scene and its switch: a card saying what the game keeps and where, with an OK
/// that closes it. The scene starts with it hidden.
/// </summary>
public static class ConsentPanelBuilder
{
    public static ConsentUI Build(Transform canvasParent)
    {
        SceneObject holder = Fill(canvasParent, "Consent");
        SceneObject panel = Backdrop(holder.Transform, "consentObj");
        Transform card = Card(panel.Transform, "Card", new Vector2(900f, 760f), Vector2.Zero).Transform;
        Label(card, "Title", "YOUR DATA", 80f, new Vector2(800f, 110f), Center, new Vector2(0f, 270f), HudPalette.Ink);
        Label(card, "Body", "Your progress is kept on this computer only.\nNothing you do in the game leaves it.", 42f,
            new Vector2(820f, 200f), Center, new Vector2(0f, 70f), HudPalette.InkSoft);
        UiButton close = Button(card, "closeObj", "OK", new Vector2(380f, 136f), Center, new Vector2(0f, -230f), HudPalette.Go, HudPalette.GoDark, 62f);

        ConsentUI consent = holder.Add<ConsentUI>();
        consent.consentObj = panel;
        consent.closeObj = close.SceneObject;
        close.AddTapAction(consent.ConsentClose);

        // Escape closes the panel only while its close control is offered.
        Modal(panel, close, () =>
        {
            if (consent.closeObj.IsOn)
            {
                consent.ConsentClose();
            }
        });
        panel.Switch(false);
        return consent;
    }
}
