/*
 * Builds the widget tree of the skin shop and hands its live parts to a SkinView, which drives
 * them afterwards. Build adds the SkinView first, because the cells read its price and their tap
 * actions call its Click, then fills its fields as the card, grid, notice and confirmation come
 * into being. Array position is the skin id throughout: cell, locked picture and confirmation
 * picture i all belong to skin i. SkinView also reaches into a cell by child order and child name,
 * so the structure made by Cell is a contract between the two classes. The panel is returned
 * switched off.
 */
using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Skins;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The skin shop panel: a card with the player's RBX, a grid of one cell per skin (its ball, or the locked
/// picture with the price), the selection frame, the purchase confirmation and the shop's own notice.
/// </summary>
internal static class SkinShopBuilder
{
    private const int GridColumns = 4;
    private const float CellSize = 196f;
    /// <summary>
    /// Distance between the left edges of neighbouring cells, so the gap is CellPitch - CellSize =
    /// 216 - 196 = 20.
    /// </summary>
    private const float CellPitch = 216f;
    private const float BallSize = 138f;

    public static SceneObject Build(Transform root)
    {
        SceneObject panel = Backdrop(root, "Skin");
        SkinView shop = panel.Add<SkinView>();
        Transform card = Card(panel.Transform, "Card", new Vector2(980f, 1520f), new Vector2(0f, -10f)).Transform;
        Label(card, "Title", "SKINS", 88f, new Vector2(600f, 120f), Center, new Vector2(0f, 662f), HudPalette.Ink);
        shop.txtRBX = RbxChip(card, new Vector2(-318f, 662f));
        shop.btnClose = Button(card, "btnClose", "×", new Vector2(110f, 110f), Center, new Vector2(396f, 668f), HudPalette.Neutral, HudPalette.NeutralDark, 80f, HudPalette.Ink);

        // The last column and row need no gap after them, so one gap is taken off each side: 216 *
        // 4 - 20 = 844 wide and 216 * 5 - 20 = 1060 high. The height is fixed at five rows, which
        // hold 20 cells; a larger catalogue needs a taller node.
        SceneObject gridNode = Node(card, "Grid", new Vector2((CellPitch * GridColumns) - (CellPitch - CellSize), (CellPitch * 5f) - (CellPitch - CellSize)), Center, new Vector2(0f, -14f));
        UiGrid grid = gridNode.Add<UiGrid>();
        grid.Columns = GridColumns;
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(CellPitch - CellSize, CellPitch - CellSize);

        IReadOnlyList<SkinStyle> skins = SkinPalette.Skins;
        // Sized by the catalogue, not the palette. The modulo below reuses styles when there are
        // more cars than styles: with 20 styles, cell 20 would look like skin 0.
        var cells = new UiButton[CarManager.CarCount];
        var locked = new SceneObject[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            (cells[i], locked[i]) = Cell(gridNode.Transform, i, skins[i % skins.Count], shop.skinPriceRBX);
            // A copy per pass, since the lambda would otherwise share the loop variable and each
            // tap would report its final value, cells.Length.
            int id = i;
            cells[i].AddTapAction(() => shop.Click(id));
        }

        // The selection frame lives in a cell's frame slot (skin 0's until the shop opens), not in the grid.
        SceneObject frame = Node(cells[0].Transform.ChildAt(0), "select", new Vector2(CellSize + 26f, CellSize + 26f), Center, Vector2.Zero);
        // At 196 + 26 = 222 the frame shows 13 beyond each edge of the cell, which stays inside
        // the gap of 20.
        UiImage frameImage = Paint(frame, HudPalette.Accent, 60f);
        frameImage.GradientBottom = HudPalette.AccentDark;
        shop.select = frame.Transform;

        shop.btns = cells;
        shop.locked_balls = locked;
        Label(card, "Note", "Get RBX on the exchange, or free a ball from the cage", 36f, new Vector2(920f, 60f), Center, new Vector2(0f, -680f), HudPalette.InkSoft);

        shop.Message = Notice(card);
        // Parented to the panel instead of the card, so that its backdrop fills the whole panel
        // and covers the shop's card as well.
        BuildConfirmation(shop, panel.Transform, skins);
        Modal(panel, close: shop.Close);
        panel.Switch(false);
        return panel;
    }

    /// <summary>A gem-and-number chip for an RBX balance; returns the number.</summary>
    public static UiText RbxChip(Transform parent, Vector2 position)
    {
        // The corner radius of 48 is half the height of 96, which rounds the ends fully. The
        // number reads 0 until the caller's owner writes a balance to the returned text.
        SceneObject chip = Node(parent, "RbxChip", new Vector2(250f, 96f), Center, position);
        Paint(chip, HudPalette.Neutral, 48f);
        Gem(chip.Transform, "Gem", 84f, new Vector2(-80f, 0f));
        return Label(chip.Transform, "txtRBX", "0", 56f, new Vector2(150f, 96f), Center, new Vector2(40f, 0f), HudPalette.Ink);
    }

    /// <summary>The RBX gem: a blue disc with an R.</summary>
    public static UiImage Gem(Transform parent, string name, float diameter, Vector2 position)
    {
        // Border and letter scale with the diameter: the chip's gem of 84 gets a border of about 5
        // and a letter of about 47.
        UiImage gem = Disc(parent, name, diameter, Center, position, HudPalette.Calm);
        gem.GradientBottom = HudPalette.CalmDark;
        gem.BorderWidth = diameter * 0.06f;
        gem.BorderColor = Rgba.FromHex("#9CC7FF");
        Label(gem.Transform, "Text", "R", diameter * 0.56f, new Vector2(diameter, diameter), Center, Vector2.Zero);
        return gem;
    }

    /// <summary>
    /// SkinView.UpdateInfo finds the children "Ball" and "Image" by name and skips a missing one
    /// silently, so renaming either here would leave it showing in both states.
    /// </summary>
    private static (UiButton Cell, SceneObject Locked) Cell(Transform grid, int id, SkinStyle style, int price)
    {
        SceneObject cell = Node(grid, "Skin" + id.ToString(CultureInfo.InvariantCulture), new Vector2(CellSize, CellSize), Center, Vector2.Zero);
        // The first child is where the selection frame sits, so the frame draws behind the face.
        _ = new SceneObject("FrameSlot", cell.Transform);
        UiImage face = Paint(Fill(cell.Transform, "Face"), HudPalette.Neutral, 48f, blocks: true);
        face.GradientBottom = HudPalette.NeutralDark;
        UiButton button = cell.Add<UiButton>();
        BallPicture.Skin(cell.Transform, "Ball", BallSize, style, new Vector2(0f, 8f));
        UiImage lockedPicture = BallPicture.Locked(cell.Transform, "Locked", BallSize);
        lockedPicture.Transform.LocalPosition = new Vector3(0f, 14f, 0f);

        // The price tag of a locked cell; the shop hides it once the skin is owned.
        SceneObject tag = Node(cell.Transform, "Image", new Vector2(128f, 50f), Center, new Vector2(0f, -70f));
        UiImage tagFace = Paint(tag, HudPalette.Calm, 25f);
        tagFace.GradientBottom = HudPalette.CalmDark;
        // The price is written once, at build time; a later change of skinPriceRBX reaches the
        // confirmation's question but not this tag.
        Label(tag.Transform, "Text", PriceText(price), 34f, new Vector2(128f, 50f), Center, Vector2.Zero);
        return (button, lockedPicture.SceneObject);
    }

    private static SceneObject Notice(Transform card)
    {
        // The resting place here is the end of the notice's slide: SkinView moves it to
        // NoticeStart, tweens it back to zero and then hides it.
        SceneObject notice = Node(card, "Message", new Vector2(720f, 140f), Center, Vector2.Zero);
        UiImage face = Paint(notice, HudPalette.Stop, 70f);
        face.GradientBottom = HudPalette.StopDark;
        face.ShadowSize = 24f;
        Label(notice.Transform, "Text", SkinView.InsufficientRBX, 62f, new Vector2(720f, 140f), Center, Vector2.Zero);
        notice.Switch(false);
        return notice;
    }

    private static void BuildConfirmation(SkinView shop, Transform panel, IReadOnlyList<SkinStyle> skins)
    {
        SceneObject go = Backdrop(panel, "go");
        Transform card = Card(go.Transform, "Card", new Vector2(840f, 860f), new Vector2(0f, 20f)).Transform;
        Label(card, "Title", "NEW BALL", 80f, new Vector2(760f, 110f), Center, new Vector2(0f, 330f), HudPalette.Ink);
        SceneObject halo = Node(card, "Halo", new Vector2(330f, 330f), Center, new Vector2(0f, 90f));
        Paint(halo, HudPalette.Neutral, 165f);
        var pictures = new SceneObject[CarManager.CarCount];
        for (int i = 0; i < pictures.Length; i++)
        {
            // The pictures lie on top of one another in the halo; SkinView.ShowConfirmation leaves
            // on just the one whose index is the offered skin.
            pictures[i] = BallPicture.Skin(halo.Transform, "Ball" + i.ToString(CultureInfo.InvariantCulture), 260f, skins[i % skins.Count]).SceneObject;
        }

        shop.goPictures = pictures;
        shop.txtPrice = Label(card, "txtPrice", "Unlock it for " + PriceText(shop.skinPriceRBX) + "?", 52f, new Vector2(780f, 80f), Center, new Vector2(0f, -150f), HudPalette.Ink);
        shop.btnCancel = Button(card, "btnCancel", "Cancel", new Vector2(330f, 136f), Center, new Vector2(-190f, -310f), HudPalette.Neutral, HudPalette.NeutralDark, 56f, HudPalette.Ink);
        shop.btnUnLocked = Button(card, "btnUnLocked", "Buy", new Vector2(330f, 136f), Center, new Vector2(190f, -310f), HudPalette.Go, HudPalette.GoDark, 60f);
        shop.go = go;
        // Enter buys and Escape cancels. The button must already be assigned to the shop here, as
        // its current value is what gets passed.
        Modal(go, shop.btnUnLocked, shop.OnbtnCancelClick);
        go.Switch(false);
    }

    private static string PriceText(int price) => price.ToString(CultureInfo.InvariantCulture) + " RBX";
}
