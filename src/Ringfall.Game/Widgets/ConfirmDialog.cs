using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Widgets;

/// <summary>
/// A yes-or-no question over a dimmed screen: a card with the question and a detail line, the action on the right
/// and the way back on the left. It is built hidden; whoever builds it wires the buttons and switches it on.
/// </summary>
public sealed record ConfirmDialog(SceneObject Panel, UiButton Yes, UiButton No)
{
    private static readonly Vector2 ButtonSize = new(330f, 136f);
    private const float DetailSize = 42f;
    private const float DetailLineHeight = DetailSize * 1.2f;

    /// <param name="actionFace">The action button's color; red, for an action that throws something away, unless given.</param>
    /// <param name="actionEdge">The darker lower edge of the action button.</param>
    public static ConfirmDialog Build(
        Transform root, string name, string question, string detail, (string Name, string Caption) yes, (string Name, string Caption) no,
        Rgba? actionFace = null, Rgba? actionEdge = null)
    {
        SceneObject panel = Backdrop(root, name);
        SceneObject card = Card(panel.Transform, "Card", new Vector2(860f, 600f), new Vector2(0f, 60f));
        Transform c = card.Transform;
        Label(c, "Title", question, 76f, new Vector2(800f, 110f), Center, new Vector2(0f, 170f), HudPalette.Ink);
        // A detail of several lines grows down from where a one-line detail sits, towards the buttons.
        float extraHeight = detail.Count(static ch => ch == '\n') * DetailLineHeight;
        Label(c, "Detail", detail, DetailSize, new Vector2(800f, 70f + extraHeight), Center, new Vector2(0f, 60f - (extraHeight / 2f)), HudPalette.InkSoft);
        UiButton yesButton = Button(
            c, yes.Name, yes.Caption, ButtonSize, Center, new Vector2(190f, -170f), actionFace ?? HudPalette.Stop, actionEdge ?? HudPalette.StopDark, 58f);
        UiButton noButton = Button(
            c, no.Name, no.Caption, ButtonSize, Center, new Vector2(-190f, -170f), HudPalette.Neutral, HudPalette.NeutralDark, 58f, HudPalette.Ink);
        panel.Switch(false);
        return new ConfirmDialog(panel, yesButton, noButton);
    }
}
