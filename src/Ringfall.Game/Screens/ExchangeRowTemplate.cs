/*
 * Describes one exchange row as a template, whose parts are stored in an ExchangeTierRow that
 * fills in the numbers and the redeem action once ExchangeView copies and binds the row.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>The exchange's row template: the coin cost, a bar of the coins gathered toward it, the RBX paid and Redeem.</summary>
internal static class ExchangeRowTemplate
{
    public const string Name = "ExchangeTierRow";
    /// <summary>
    /// The panel builder takes the width of its list from here, and the height decides how many
    /// rows fit without scrolling.
    /// </summary>
    public static readonly Vector2 Size = new(900f, 124f);

    public static Template Create() => new(Name, Build);

    private static void Build(SceneObject root)
    {
        UiRect rect = root.Add<UiRect>();
        rect.Size = Size;
        Paint(root, HudPalette.Neutral.WithAlpha(0.55f), 40f);
        Transform t = root.Transform;
        // Has to be on the row, since BuildRows looks it up on each copy and binds it without a
        // null check.
        ExchangeTierRow row = root.Add<ExchangeTierRow>();

        Coin(t, "Coin", 70f, Center, new Vector2(-398f, 0f));
        row.txtCoinCostLeft = Label(t, "txtCoinCostLeft", "0", 50f, new Vector2(170f, 80f), Center, new Vector2(-262f, 0f), HudPalette.Ink, TextAlign.Left);

        SceneObject track = Node(t, "imgBarBG", new Vector2(230f, 34f), Center, new Vector2(-50f, 0f));
        row.imgBarBG = Paint(track, HudPalette.NeutralDark, 17f);
        // Fills the whole track; the row's Bind makes it a horizontal fill and Refresh sets how
        // much shows.
        UiImage fill = Paint(Fill(track.Transform, "imgBarFill"), HudPalette.Gold, 17f);
        fill.GradientBottom = HudPalette.GoldDark;
        row.imgBarFill = fill;

        SkinShopBuilder.Gem(t, "Gem", 64f, new Vector2(120f, 0f));
        row.txtRBXRight = Label(t, "txtRBXRight", "0", 50f, new Vector2(100f, 80f), Center, new Vector2(216f, 0f), HudPalette.Ink, TextAlign.Left);
        row.btnRedeem = Button(t, "btnRedeem", "Redeem", new Vector2(196f, 92f), Center, new Vector2(338f, 0f), HudPalette.Go, HudPalette.GoDark, 40f);
    }
}
