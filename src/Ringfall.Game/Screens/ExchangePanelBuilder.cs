/*
 * Builds the exchange window under the given root and stores its controls in an ExchangeView,
 * which does the work once the window is shown. Build makes the holder and view first, then the
 * window and its card, and passes both view and card to the helpers for the balances and the
 * user-name strip. The row list stays empty here: the view fills it from the stored template on
 * its first Show. The window is handed back switched off.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// The coin exchange window: both balances, the tier rows (copied from the row template when the window first
/// opens), the user-name strip (entry, stored name, or the spinner while a name is checked) and Close.
/// </summary>
internal static class ExchangePanelBuilder
{
    /// <summary>
    /// Children are placed from the card's centre, so y runs from 730 at the top to -730 at the
    /// bottom; the name strip, centred at -540 and 300 high, ends at -690.
    /// </summary>
    private static readonly Vector2 CardSize = new(980f, 1460f);

    public static ExchangeView Build(Transform root)
    {
        SceneObject holder = Fill(root, "Exchange");
        ExchangeView exchange = holder.Add<ExchangeView>();
        SceneObject window = Backdrop(holder.Transform, "window");
        exchange.window = window;
        Transform card = Card(window.Transform, "Card", CardSize, new Vector2(0f, -10f)).Transform;
        Label(card, "Title", "EXCHANGE", 88f, new Vector2(700f, 120f), Center, new Vector2(0f, 640f), HudPalette.Ink);
        exchange.btnClose = Button(card, "btnClose", "×", new Vector2(110f, 110f), Center, new Vector2(396f, 646f), HudPalette.Neutral, HudPalette.NeutralDark, 80f, HudPalette.Ink);

        BuildBalances(exchange, card);
        Label(card, "Subtitle", "Trade your coins for RBX to buy new balls", 40f, new Vector2(900f, 64f), Center, new Vector2(0f, 400f), HudPalette.InkSoft);

        // The tiers are data of any length: five fit the list area, more scroll inside it.
        SceneObject list = Node(card, "RowList", new Vector2(ExchangeRowTemplate.Size.X, 700f), Center, new Vector2(0f, 16f));
        exchange.rowsScroll = list.Add<UiScrollRegion>();
        // Starts with no height and grows with its rows through ResizeToContent, so the scrolled
        // length follows the number of tiers.
        SceneObject rows = Node(list.Transform, "Rows", new Vector2(ExchangeRowTemplate.Size.X, 0f), Center, Vector2.Zero);
        UiStack stack = rows.Add<UiStack>();
        stack.Spacing = 16f;
        stack.ResizeToContent = true;
        exchange.rowsParent = rows.Transform;
        // Kept outside the rows' parent, because BuildRows destroys that parent's children before
        // copying. Each copy must hold an ExchangeTierRow, which BuildRows uses without a null
        // check.
        exchange.rowTemplate = ExchangeRowTemplate.Create();

        BuildUsername(exchange, card);
        // Must follow BuildUsername, which creates the accept button passed here.
        Modal(window, exchange.btnUsernameAccept, exchange.Hide);
        // Only the window is switched off, not the holder carrying the view; Show and Hide switch
        // the same object.
        window.Switch(false);
        return exchange;
    }

    /// <summary>
    /// Two 400-wide plates centred at -220 and 220 leave a gap of 40. The zeros are placeholders
    /// that RefreshAll overwrites.
    /// </summary>
    private static void BuildBalances(ExchangeView exchange, Transform card)
    {
        SceneObject coins = Node(card, "CoinsNow", new Vector2(400f, 120f), Center, new Vector2(-220f, 506f));
        Paint(coins, HudPalette.Neutral, 60f);
        Coin(coins.Transform, "Coin", 92f, Center, new Vector2(-136f, 0f));
        exchange.txtCoinsNow = Label(coins.Transform, "txtCoinsNow", "0", 62f, new Vector2(260f, 110f), Center, new Vector2(50f, 0f), HudPalette.Ink);

        SceneObject rbx = Node(card, "RBXNow", new Vector2(400f, 120f), Center, new Vector2(220f, 506f));
        Paint(rbx, HudPalette.Neutral, 60f);
        SkinShopBuilder.Gem(rbx.Transform, "Gem", 92f, new Vector2(-136f, 0f));
        exchange.txtRBXNow = Label(rbx.Transform, "txtRBXNow", "0", 62f, new Vector2(260f, 110f), Center, new Vector2(50f, 0f), HudPalette.Ink);
    }

    /// <summary>
    /// Stacks three panels in one strip. RefreshUsernameUI shows the editor while no name is stored
    /// and the display otherwise; the loading panel covers the editor during the wait.
    /// </summary>
    private static void BuildUsername(ExchangeView exchange, Transform card)
    {
        SceneObject strip = Node(card, "Username", new Vector2(900f, 300f), Center, new Vector2(0f, -540f));
        Paint(strip, HudPalette.Neutral.WithAlpha(0.55f), 44f);
        Transform s = strip.Transform;
        Label(s, "Title", "USER NAME", 40f, new Vector2(820f, 60f), Center, new Vector2(0f, 100f), HudPalette.InkSoft, TextAlign.Left);

        SceneObject editor = Fill(s, "usernameEditorPanel");
        SceneObject box = Node(editor.Transform, "inputUsername", new Vector2(580f, 120f), Center, new Vector2(-140f, -30f));
        UiImage boxFace = Paint(box, HudPalette.Card, 30f, blocks: true);
        boxFace.BorderWidth = 5f;
        boxFace.BorderColor = HudPalette.Calm;
        UiTextInput input = box.Add<UiTextInput>();
        input.Placeholder = ExchangeView.UsernamePlaceholder;
        // Longer than the 20 characters the pattern allows, since the text is trimmed before the
        // check: a 20-letter name with two spaces at each end still fits. A trimmed name of 21 to
        // 24 is refused.
        input.CharacterLimit = 24;
        input.FontSize = 56f;
        input.TextColor = HudPalette.Ink;
        input.PlaceholderColor = HudPalette.InkSoft;
        exchange.inputUsername = input;
        exchange.btnUsernameAccept = Button(editor.Transform, "btnUsernameAccept", "OK", new Vector2(220f, 120f), Center, new Vector2(320f, -30f), HudPalette.Go, HudPalette.GoDark, 58f);
        exchange.usernameEditorPanel = editor;

        SceneObject loading = Fill(s, "usernameLoadingPanel");
        // Blocks the pointer so taps don't reach the editor beneath, which must therefore be
        // created first.
        Paint(loading, HudPalette.Card.WithAlpha(0.8f), 44f, blocks: true);
        Disc(loading.Transform, "Track", 96f, Center, new Vector2(-130f, -30f), HudPalette.Neutral);
        UiImage icon = Disc(loading.Transform, "usernameLoadingIcon", 96f, Center, new Vector2(-130f, -30f), HudPalette.Calm);
        icon.Fill = FillShape.Radial;
        // A 108-degree arc, turned by UsernameLoadingRoutine. The order of track, arc and hole
        // matters: the hole covers the middle and leaves a ring 18 units wide.
        icon.FillFraction = 0.3f;
        Disc(loading.Transform, "Hole", 60f, Center, new Vector2(-130f, -30f), HudPalette.Card);
        Label(loading.Transform, "Text", "Checking…", 52f, new Vector2(400f, 90f), Center, new Vector2(130f, -30f), HudPalette.Ink, TextAlign.Left);
        exchange.usernameLoadingIcon = icon;
        exchange.usernameLoadingPanel = loading;
        loading.Switch(false);

        SceneObject display = Fill(s, "usernameDisplayPanel");
        UiImage check = Disc(display.Transform, "imgUsernameCheck", 96f, Center, new Vector2(-380f, -30f), HudPalette.Go);
        check.GradientBottom = HudPalette.GoDark;
        Label(check.Transform, "Text", "✓", 64f, new Vector2(96f, 96f), Center, Vector2.Zero);
        exchange.imgUsernameCheck = check;
        exchange.txtUsername = Label(display.Transform, "txtUsername", "", 60f, new Vector2(480f, 100f), Center, new Vector2(-60f, -30f), HudPalette.Ink, TextAlign.Left);
        exchange.btnUsernameEdit = Button(display.Transform, "btnUsernameEdit", "Edit", new Vector2(220f, 120f), Center, new Vector2(320f, -30f), HudPalette.Calm, HudPalette.CalmDark, 54f);
        exchange.usernameDisplayPanel = display;
        // With the editor left on, this matches the state for an empty name until the first
        // refresh.
        display.Switch(false);
    }
}
