using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Widgets;
using static Ringfall.Game.Widgets.HudWidgets;

namespace Ringfall.Game.Screens;

/// <summary>
/// Lays out the game scene's HUD for the 1080 x 1920 canvas: counters and level progress along the top, the
/// start screen (skin and exchange buttons on the right, best score and the start hint low down), then the
/// game-over panel, the skin, exchange and sign-in panels and the restart and exit pop-ups, and wires the
/// finished view. Call it while the scene is being built, under a canvas object (or a full-size child of one).
/// </summary>
public static class HudBuilder
{
    public const float LevelFontSize = 70f;

    // The start screen's button captions stand 12 px high in a 540 x 960 window (the font's capitals are 0.73 of
    // its size, the canvas half size there); "EXCHANGE" at that size needs the buttons' width.
    private const float StartLabelSize = 33f;
    private const float StartButtonWidth = 204f;

    public static BuiltHud Build(Transform canvasParent, HudOptions? options = null)
    {
        options ??= new HudOptions();
        SceneObject root = Fill(canvasParent, "GameView");
        GameView view = root.Add<GameView>();
        root.Add<ShortcutKeys>();
        // The bare screen's own focus order, under every pop-up: the start screen's buttons, then the HUD's in play.
        view.focusOrder = root.Add<UiPanel>();
        view.focusOrder.IsScreen = true;
        view.hideUIInGame = options.HideUIInGame;

        BuildLevelInfo(view, root.Transform);
        view.txtScore = Outlined(Label(root.Transform, "txtScore", "0", 120f, new Vector2(640f, 150f), Top, new Vector2(0f, -430f)));
        UiRect coinIcon = BuildCoinCounter(view, root.Transform);
        BuildOpeners(view, root.Transform);
        BuildStartScreen(view, root.Transform, options);

        var spawn = new SceneObject("spawnPoint", root.Transform);
        spawn.Transform.LocalPosition = new Vector3(0f, 260f, 0f);
        view.spawnPoint = spawn.Transform;

        GameOverPanelBuilder.Build(view, root.Transform);
        view.Skin = SkinShopBuilder.Build(root.Transform);
        if (options.IncludeExchange)
        {
            view.exchangeView = ExchangePanelBuilder.Build(root.Transform);
        }

        view.m_Sign = SignPanelBuilder.Build(root.Transform);
        ConfirmPopupBuilder.Build(view, root.Transform);
        view.settings = SettingsPanelBuilder.Build(root.Transform);
        view.btnSettings!.AddTapAction(view.settings.Show);
        view.pause = PausePanelBuilder.Build(root.Transform);

        HudTextScale scale = root.Add<HudTextScale>();
        scale.view = view;
        scale.startButtons = [view.btnSkin.Transform, view.btnSound!.Transform, view.btnSettings!.Transform, .. view.btnExchange is { } exchange ? new[] { exchange.Transform } : []];
        scale.cornerButtons = [view.btnOpenExit.Transform, view.btnOpenRestart.Transform, view.btnPause!.Transform];
        scale.belowCorner = [view.Info.Transform, view.txtScore.Transform];
        return new BuiltHud(view, coinIcon);
    }

    private static void BuildLevelInfo(GameView view, Transform root)
    {
        SceneObject info = Node(root, "Info", new Vector2(800f, 150f), Top, new Vector2(0f, -260f));
        view.Info = info;

        SceneObject track = Node(info.Transform, "Progress", new Vector2(430f, 44f), Center, Vector2.Zero);
        Paint(track, HudPalette.Track, 22f);
        UiImage fill = Paint(Fill(track.Transform, "imgProgress"), HudPalette.Accent, 22f);
        fill.Fill = FillShape.Horizontal;
        fill.FillFraction = 0f;
        view.imgProgress = fill;

        UiImage current = Disc(info.Transform, "CurrentLevel", 146f, Center, new Vector2(-318f, 0f), HudPalette.AccentDeep);
        current.GradientBottom = HudPalette.AccentDeepDark;
        current.BorderWidth = 7f;
        current.BorderColor = HudPalette.Text;
        view.txtCurrentLevel = Label(current.Transform, "txtCurrentLevel", "1", LevelFontSize, new Vector2(146f, 146f), Center, Vector2.Zero);

        UiImage next = Disc(info.Transform, "NextLevel", 146f, Center, new Vector2(318f, 0f), HudPalette.Card);
        next.BorderWidth = 7f;
        next.BorderColor = HudPalette.Accent;
        view.txtNextLevel = Label(next.Transform, "txtNextLevel", "2", LevelFontSize, new Vector2(146f, 146f), Center, Vector2.Zero, HudPalette.AccentDeep);
    }

    private static UiRect BuildCoinCounter(GameView view, Transform root)
    {
        // The chip and the number are one widget, so hiding the counter in clean play takes the chip and coin too.
        SceneObject chip = Node(root, "txtCoins", new Vector2(290f, 104f), TopRight, new Vector2(-185f, -100f));
        Paint(chip, HudPalette.Chip, 52f);
        UiText coins = chip.Add<UiText>();
        Style(coins, "0", 60f, HudPalette.Text);
        view.txtCoins = coins;

        SceneObject icon = Coin(chip.Transform, "CoinIcon", 100f, new Vector2(0f, 0.5f), new Vector2(-6f, 0f));
        return icon.Find<UiRect>()!;
    }

    private static void BuildOpeners(GameView view, Transform root)
    {
        var size = new Vector2(112f, 112f);
        view.btnOpenExit = Button(
            root, "btnOpenExit", "×", size, TopLeft, new Vector2(96f, -100f), HudPalette.Card, HudPalette.Neutral, 84f, HudPalette.Ink);

        UiButton restart = Button(root, "btnOpenRestart", "", size, TopLeft, new Vector2(232f, -100f), HudPalette.Card, HudPalette.Neutral, 0f);
        Transform icon = restart.Transform;
        // A circular arrow drawn from shapes: a ring with a gap, and a dot marking the arrow's head.
        UiImage arc = Disc(icon, "Arc", 64f, Center, Vector2.Zero, HudPalette.Ink);
        arc.Fill = FillShape.Radial;
        arc.FillFraction = 0.8f;
        Disc(icon, "Hole", 36f, Center, Vector2.Zero, Rgba.Lerp(HudPalette.Card, HudPalette.Neutral, 0.5f));
        Disc(icon, "Head", 24f, Center, new Vector2(-24f, 8f), HudPalette.Ink);
        view.btnOpenRestart = restart;

        UiButton pause = Button(root, "btnPause", "", size, TopLeft, new Vector2(368f, -100f), HudPalette.Card, HudPalette.Neutral, 0f);
        // Two upright bars: the pause sign.
        Paint(Node(pause.Transform, "Left", new Vector2(18f, 52f), Center, new Vector2(-15f, 0f)), HudPalette.Ink, 5f);
        Paint(Node(pause.Transform, "Right", new Vector2(18f, 52f), Center, new Vector2(15f, 0f)), HudPalette.Ink, 5f);
        view.btnPause = pause;
    }

    /// <summary>The gear under the speaker: opens the settings.</summary>
    private static UiButton GearButton(Transform root, Vector2 size)
    {
        UiButton button = Button(root, "btnSettings", "", size, Left, new Vector2(124f, -40f), HudPalette.Card, HudPalette.Neutral, 0f, cornerRadius: 52f);
        Transform icon = button.Transform;
        // Eight teeth round a wheel with a hole: widgets do not turn, so the teeth are discs set on a circle.
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.PI / 4f;
            var at = new Vector2(PortableFunctions.Cos(angle) * 36f, 22f + (PortableFunctions.Sin(angle) * 36f));
            Disc(icon, "Tooth" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 24f, Center, at, HudPalette.Ink);
        }

        Disc(icon, "Wheel", 66f, Center, new Vector2(0f, 22f), HudPalette.Ink);
        Disc(icon, "Hub", 30f, Center, new Vector2(0f, 22f), HudPalette.Card);
        Label(icon, "Text", "SETTINGS", StartLabelSize, new Vector2(StartButtonWidth, 50f), Center, new Vector2(0f, -56f), HudPalette.Ink);
        return button;
    }

    /// <summary>The speaker on the left of the start screen: a box and a cone, with sound waves, or crossed out when muted.</summary>
    private static UiButton SpeakerButton(Transform root, Vector2 size)
    {
        UiButton button = Button(root, "btnSound", "", size, Left, new Vector2(124f, 170f), HudPalette.Card, HudPalette.Neutral, 0f, cornerRadius: 52f);
        SpeakerIcon.Parts icon = SpeakerIcon.Build(button.Transform, new Vector2(0f, 22f), 92f, HudPalette.Ink, Rgba.Lerp(HudPalette.Card, HudPalette.Neutral, 0.45f));
        SoundButton sound = button.SceneObject.Add<SoundButton>();
        sound.label = Label(button.Transform, "Text", SoundButton.OnText, StartLabelSize, new Vector2(StartButtonWidth, 50f), Center, new Vector2(0f, -56f), HudPalette.Ink);
        sound.waves = icon.Waves;
        sound.cross = icon.Cross;
        return button;
    }

    private static void BuildStartScreen(GameView view, Transform root, HudOptions options)
    {
        var size = new Vector2(StartButtonWidth, 184f);
        UiButton skin = Button(root, "btnSkin", "", size, Right, new Vector2(-124f, 170f), HudPalette.Card, HudPalette.Neutral, 0f, cornerRadius: 52f);
        Ball(skin.Transform, "Ball", 92f, Center, new Vector2(0f, 22f), HudPalette.Accent);
        Label(skin.Transform, "Text", "SKINS", StartLabelSize, new Vector2(StartButtonWidth, 50f), Center, new Vector2(0f, -56f), HudPalette.Ink);
        view.btnSkin = skin;

        if (options.IncludeExchange)
        {
            UiButton exchange = Button(root, "btnExchange", "", size, Right, new Vector2(-124f, -40f), HudPalette.Card, HudPalette.Neutral, 0f, cornerRadius: 52f);
            Coin(exchange.Transform, "Coin", 84f, Center, new Vector2(0f, 24f));
            Label(exchange.Transform, "Text", "EXCHANGE", StartLabelSize, new Vector2(StartButtonWidth, 50f), Center, new Vector2(0f, -56f), HudPalette.Ink);
            view.btnExchange = exchange;
        }

        view.btnSound = SpeakerButton(root, size);
        view.btnSettings = GearButton(root, size);

        view.txtBestScore = Outlined(Label(root, "txtBestScore", "Best Score: 0", 64f, new Vector2(900f, 90f), Bottom, new Vector2(0f, 500f)));

        SceneObject hint = Node(root, "text", new Vector2(900f, 290f), Bottom, new Vector2(0f, 300f));
        // A stop of the focus order (Enter on it starts); a press on it goes on to the play area, as before.
        view.btnStartHint = hint.Add<UiButton>();
        view.btnStartHint.CatchesPointer = false;
        Outlined(Label(hint.Transform, "Tap", "TAP TO START", 96f, new Vector2(900f, 120f), Center, new Vector2(0f, 80f)));
        ControlsHint controls = hint.Add<ControlsHint>();
        Rgba soft = HudPalette.Text.WithAlpha(0.9f);
        controls.turnLine = Outlined(Label(hint.Transform, "Drag", "", 44f, new Vector2(900f, 60f), Center, new Vector2(0f, -14f), soft));
        controls.keysLine = Outlined(Label(hint.Transform, "Keys", "", 36f, new Vector2(900f, 50f), Center, new Vector2(0f, -68f), soft));
        Outlined(Label(hint.Transform, "Pad", ControlsHint.PadLine, 36f, new Vector2(900f, 50f), Center, new Vector2(0f, -116f), soft));
        view.text = hint;
        {
            view.World.Tweens.ScaleTo(hint.Transform, new Vector3(1.07f, 1.07f, 1f), 0.6f)
                .EaseWith(Ease.InOutSine)
                .Repeat(-1, RepeatStyle.BackAndForth);
        }
    }
}
