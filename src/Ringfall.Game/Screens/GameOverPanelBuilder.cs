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
/// The game-over panel: a dimmed screen, the current skin's ball behind cage bars inside the countdown ring,
/// the big revive button, replay, and the second, always-present revive button.
/// </summary>
internal static class GameOverPanelBuilder
{
    private const float RingDiameter = 380f;
    private const float BallDiameter = 250f;
    private static readonly Vector2 PictureCenter = new(0f, 130f);

    public static void Build(GameView view, Transform root)
    {
        SceneObject over = Backdrop(root, "over");
        view.over = over;
        Transform panel = over.Transform;

        Label(panel, "Title", "CONTINUE?", 104f, new Vector2(1000f, 140f), Center, new Vector2(0f, 390f));

        Disc(panel, "TimerTrack", RingDiameter, Center, PictureCenter, new Rgba(1f, 1f, 1f, 0.16f));
        UiImage timer = Disc(panel, "imgTimer", RingDiameter, Center, PictureCenter, HudPalette.Accent);
        timer.Fill = FillShape.Radial;
        view.imgTimer = timer;
        Disc(panel, "TimerInner", RingDiameter - 44f, Center, PictureCenter, Rgba.FromHex("#1B1F2E"));

        SceneObject move = Node(panel, "Move", new Vector2(BallDiameter, BallDiameter), Center, PictureCenter);
        // One picture per skin of the catalogue, so every id has its child.
        for (int i = 0; i < CarManager.CarCount; i++)
        {
            string name = "Ball" + i.ToString(CultureInfo.InvariantCulture);
            BallPicture.Skin(move.Transform, name, BallDiameter, SkinPalette.Skins[i % SkinPalette.Skins.Count]);
        }

        BuildCageBars(move.Transform);

        UiButton revive = Button(panel, "btnVideoLife", "", new Vector2(640f, 190f), Center, new Vector2(0f, -230f), HudPalette.Go, HudPalette.GoDark, 0f);
        Label(revive.Transform, "Text", "REVIVE", 80f, new Vector2(640f, 100f), Center, new Vector2(0f, 22f));
        Label(revive.Transform, "Hint", "Watch a video", 38f, new Vector2(640f, 50f), Center, new Vector2(0f, -48f), HudPalette.Text.WithAlpha(0.9f));
        view.btnVideoLife = revive;

        view.btnReplay = Button(panel, "btnReplay", "Replay", new Vector2(460f, 140f), Center, new Vector2(0f, -450f), HudPalette.Calm, HudPalette.CalmDark, 64f);

        view.btnVideoLifeStatic = Button(
            panel, "btnVideoLifeStatic", "Revive with a video", new Vector2(560f, 104f), Center, new Vector2(0f, -630f),
            HudPalette.Card.WithAlpha(0.18f), HudPalette.Card.WithAlpha(0.1f), 40f);

        // Escape over the game-over panel goes on to the game (the exit pop-up); Enter replays once it is offered.
        Modal(over, view.btnReplay).Back = PanelBack.PassBeneath;
    }

    /// <summary>Vertical bars in front of the ball, each as long as the ball is tall at that point, so they read as a cage.</summary>
    private static void BuildCageBars(Transform move)
    {
        SceneObject cage = Fill(move, "Cage");
        float radius = BallDiameter * 0.5f;
        for (int i = -2; i <= 2; i++)
        {
            float x = i * 48f;
            float height = 2f * MathF.Sqrt((radius * radius) - (x * x)) + 30f;
            SceneObject bar = Node(cage.Transform, "Bar", new Vector2(14f, height), Center, new Vector2(x, 0f));
            UiImage image = Paint(bar, new Rgba(0.93f, 0.94f, 0.97f, 0.9f), 7f);
            image.GradientBottom = new Rgba(0.62f, 0.65f, 0.72f, 0.9f);
        }
    }
}
