/*
 * Builds the skin, exchange and sign-in panels under the given root and stores them on the
 * GameView. Each builder lays out a backdrop and a card, adds the panel's component, and returns
 * with the visible part switched off. The skin and exchange builders also hand their component the
 * widgets it works with. No tap actions are attached here; the buttons are only created.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using static Ringfall.Game.Screens.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>The skin shop, coin exchange and daily sign-in panels, each laid out with the little it offers so far.</summary>
internal static class ShellPanelsBuilder
{
    private const int GridColumns = 4;
    private const float CellSize = 190f;
    /// <summary>
    /// Distance between cell centres, which leaves a gap of 208 - 190 = 18 between neighbours.
    /// </summary>
    private const float CellPitch = 208f;

    public static void Build(GameView view, Transform root, HudOptions options)
    {
        view.Skin = BuildSkinPanel(root, options.SkinColors ?? HudPalette.PlaceholderSkinColors);
        // Without the exchange, view.exchangeView is left untouched, so code that uses it must
        // allow for its absence.
        if (options.IncludeExchange)
        {
            view.exchangeView = BuildExchange(root);
        }

        view.m_Sign = BuildSign(root);
    }

    /// <summary>
    /// Needs at least one colour, since the colour index is taken modulo the list's count and a
    /// zero count would throw.
    /// </summary>
    private static SceneObject BuildSkinPanel(Transform root, IReadOnlyList<Rgba> skinColors)
    {
        SceneObject panel = Backdrop(root, "Skin");
        SkinView shop = panel.Add<SkinView>();
        Transform card = Card(panel.Transform, "Card", new Vector2(960f, 1420f), Vector2.Zero).Transform;
        Label(card, "Title", "SKINS", 84f, new Vector2(700f, 120f), Center, new Vector2(0f, 600f), HudPalette.Ink);
        shop.btnClose = Button(card, "btnClose", "×", new Vector2(104f, 104f), Center, new Vector2(380f, 606f), HudPalette.Neutral, HudPalette.NeutralDark, 76f, HudPalette.Ink);

        // Sized for five rows of four, or 20 skins. A sixth row would be centred at -654 on the
        // card and run into the note at -620.
        Transform grid = Node(card, "Grid", new Vector2(CellPitch * GridColumns, CellPitch * 5f), Center, new Vector2(0f, -30f)).Transform;
        // The selection frame sits behind the cells and shows as a rim around the chosen one.
        SceneObject frame = Node(grid, "select", new Vector2(CellSize + 22f, CellSize + 22f), Center, Vector2.Zero);
        Paint(frame, HudPalette.Accent, 54f);
        var cells = new UiButton[CarManager.CarCount];
        for (int i = 0; i < cells.Length; i++)
        {
            // Centres the columns on zero. For i = 6, column 2 gives (2 - 1.5) * 208 = 104.
            float x = ((i % GridColumns) - ((GridColumns - 1) * 0.5f)) * CellPitch;
            // The integer division picks the row, counted from the top: i = 6 is in row 1, so y =
            // (2 - 1) * 208 = 208. Row 2 lies on the grid's centre line.
            float y = (2f - (i / GridColumns)) * CellPitch;
            UiButton cell = Button(grid, "Skin" + i, "", new Vector2(CellSize, CellSize), Center, new Vector2(x, y), HudPalette.Neutral, HudPalette.NeutralDark, 0f, cornerRadius: 44f);
            cell.Find<UiImage>()!.ShadowSize = 0f;
            // Colours repeat when there are more skins than colours; with 20 colours, skin 20
            // would look like skin 0.
            Ball(cell.Transform, "Ball", 128f, Center, Vector2.Zero, skinColors[i % skinColors.Count]);
            // Covers a skin the player does not own yet; the shop uncovers owned ones.
            UiImage cover = Disc(cell.Transform, "Image", 132f, Center, Vector2.Zero, new Rgba(0.12f, 0.13f, 0.19f, 0.82f));
            // A child of the cover, so the question mark goes away with it when the cover's object
            // is switched off.
            Label(cover.Transform, "Text", "?", 72f, new Vector2(132f, 132f), Center, Vector2.Zero);
            cells[i] = cell;
        }

        // A cell's place in this array is its skin number, the same i used in its name and colour,
        // so the order must be kept.
        shop.btns = cells;
        shop.select = frame.Transform;

        Label(card, "Note", "Free new balls from the cage on the finish platform", 36f, new Vector2(900f, 60f), Center, new Vector2(0f, -620f), HudPalette.InkSoft);
        panel.Switch(false);
        return panel;
    }

    /// <summary>
    /// ExchangeView sits on the outer holder, and only the window inside is switched off. The
    /// component's object therefore stays on while the window is hidden, unlike SkinView, which
    /// shares its panel's object.
    /// </summary>
    private static ExchangeView BuildExchange(Transform root)
    {
        SceneObject holder = Fill(root, "Exchange");
        ExchangeView exchange = holder.Add<ExchangeView>();
        SceneObject window = Backdrop(holder.Transform, "window");
        Transform card = Card(window.Transform, "Card", new Vector2(860f, 820f), new Vector2(0f, 40f)).Transform;
        Label(card, "Title", "EXCHANGE", 80f, new Vector2(700f, 110f), Center, new Vector2(0f, 300f), HudPalette.Ink);

        Coin(card, "CoinIcon", 96f, Center, new Vector2(-250f, 150f));
        Label(card, "CoinsLabel", "Coins", 52f, new Vector2(300f, 90f), Center, new Vector2(-40f, 150f), HudPalette.InkSoft, TextAlign.Left);
        // This box overlaps the label's box between x = 40 and 110. Right alignment here and left
        // alignment there keep the texts apart, but a long number grows towards the label.
        exchange.txtCoinsNow = Label(card, "txtCoinsNow", "0", 60f, new Vector2(300f, 90f), Center, new Vector2(190f, 150f), HudPalette.Ink, TextAlign.Right);

        // The RBX row repeats the coin row's three columns 130 lower, so a change to one row's x
        // positions belongs in both.
        UiImage gem = Disc(card, "RbxIcon", 96f, Center, new Vector2(-250f, 20f), HudPalette.Calm);
        gem.GradientBottom = HudPalette.CalmDark;
        Label(gem.Transform, "Text", "R", 54f, new Vector2(96f, 96f), Center, Vector2.Zero);
        Label(card, "RbxLabel", "RBX", 52f, new Vector2(300f, 90f), Center, new Vector2(-40f, 20f), HudPalette.InkSoft, TextAlign.Left);
        exchange.txtRBXNow = Label(card, "txtRBXNow", "0", 60f, new Vector2(300f, 90f), Center, new Vector2(190f, 20f), HudPalette.Ink, TextAlign.Right);

        Label(card, "Note", "Trading coins for RBX opens soon", 40f, new Vector2(800f, 70f), Center, new Vector2(0f, -120f), HudPalette.InkSoft);
        exchange.btnClose = Button(card, "btnClose", "Close", new Vector2(380f, 130f), Center, new Vector2(0f, -270f), HudPalette.Calm, HudPalette.CalmDark, 58f);
        // The view needs this reference to reach the window, because its own object is the holder.
        exchange.window = window;
        window.Switch(false);
        return exchange;
    }

    /// <summary>
    /// Returns the panel object rather than its Sign component, so m_Sign is what gets switched on
    /// to show it.
    /// </summary>
    private static SceneObject BuildSign(Transform root)
    {
        SceneObject panel = Backdrop(root, "Sign");
        panel.Add<Sign>();
        Transform card = Card(panel.Transform, "Card", new Vector2(860f, 600f), Vector2.Zero).Transform;
        Label(card, "Title", "DAILY REWARD", 76f, new Vector2(800f, 110f), Center, new Vector2(0f, 150f), HudPalette.Ink);
        Label(card, "Note", "Come back tomorrow", 44f, new Vector2(800f, 70f), Center, new Vector2(0f, 20f), HudPalette.InkSoft);
        panel.Switch(false);
        return panel;
    }
}
