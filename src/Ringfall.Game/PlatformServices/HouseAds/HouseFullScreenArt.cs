/*
 * Builds the object trees of both full-screen adverts and hands back, through out parameters, the
 * parts that change while they run. It holds no timing or tap logic: HouseInterstitial and
 * HouseRewarded call it from inside TryOpen, then wire the buttons and drive the fills and
 * countdown from the clock. Both layouts start from Backdrop, whose root carries the panel and
 * receives that clock, so destroying the root removes the whole advert.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>The two full-screen house adverts: the interstitial and the rewarded video.</summary>
internal static class HouseFullScreenArt
{
    private static readonly Rgba Plum = Rgba.FromHex("#6B3B7A");
    private static readonly Rgba Lagoon = Rgba.FromHex("#0F3D47");
    private static readonly Rgba LagoonLight = Rgba.FromHex("#1F7A72");

    /// <summary>
    /// The close button comes back switched on and the call to action has no tap action yet;
    /// HouseInterstitial.Show hides the first and wires both.
    /// </summary>
    public static SceneObject Interstitial(World world, out UiButton close, out UiImage closeWait, out UiButton callToAction)
    {
        SceneObject root = Backdrop(world, "HouseAdInterstitial", HouseAdArt.Night, Plum);
        Transform t = root.Transform;
        Glow(t, new Vector2(-420f, 760f), 520f);
        Glow(t, new Vector2(460f, -640f), 640f);
        HouseAdArt.Badge(t, HudWidgets.TopLeft, new Vector2(100f, -80f));

        Title(t, "RINGFALL", 170f, new Vector2(0f, 620f));
        HudWidgets.Label(t, "Kicker", "A ONE-FINGER ARCADE TOWER", 40f, new Vector2(1000f, 60f), HudWidgets.Center, new Vector2(0f, 500f), HouseAdArt.Soft);
        HouseAdArt.Tower(t, new Vector2(0f, 80f), 560f, 5);
        HudWidgets.Label(t, "Tagline", "Break every ring.\nFree every skin.", 76f, new Vector2(1000f, 200f), HudWidgets.Center, new Vector2(0f, -400f));
        HudWidgets.Label(t, "Details", "20 balls to collect  •  PERFECT streaks  •  daily rewards", 36f, new Vector2(1000f, 60f),
            HudWidgets.Center, new Vector2(0f, -540f), HouseAdArt.Soft);
        callToAction = Pill(t, "KEEP PLAYING", new Vector2(640f, 150f), new Vector2(0f, -720f));

        // Shared by the wait disc and the close button, so the button, 110 across against 96,
        // appears exactly where the disc filled up.
        var corner = new Vector2(-100f, -100f);
        closeWait = HudWidgets.Disc(t, "CloseWait", 96f, HudWidgets.TopRight, corner, new Rgba(1f, 1f, 1f, 0.35f));
        // Starts empty; the clock sets the fraction to elapsed time over the close delay, so a
        // full disc means the button is due.
        closeWait.Fill = FillShape.Radial;
        closeWait.FillFraction = 0f;
        close = HudWidgets.Button(t, "Close", "×", new Vector2(110f, 110f), HudWidgets.TopRight, corner,
            new Rgba(1f, 1f, 1f, 0.92f), new Rgba(0.85f, 0.86f, 0.9f, 1f), 84f, HouseAdArt.Night);
        return root;
    }

    public static SceneObject Rewarded(World world, out UiText countdown, out UiImage progress)
    {
        SceneObject root = Backdrop(world, "HouseAdRewarded", Lagoon, LagoonLight);
        Transform t = root.Transform;
        Glow(t, new Vector2(430f, 720f), 560f);
        Glow(t, new Vector2(-480f, -700f), 600f);
        HouseAdArt.Badge(t, HudWidgets.TopLeft, new Vector2(100f, -80f));
        HudWidgets.Label(t, "Note", "Reward after the video", 40f, new Vector2(700f, 60f), HudWidgets.Top, new Vector2(0f, -82f), HouseAdArt.Soft);

        Title(t, "RINGFALL", 150f, new Vector2(0f, 640f));
        // Track, progress and inner disc share one centre, and their order matters: the inner disc
        // has to cover the middle of the other two. At 470 against 414 across, a ring 28 wide
        // stays visible.
        const float dial = 470f;
        HudWidgets.Disc(t, "Track", dial, HudWidgets.Center, new Vector2(0f, 130f), new Rgba(1f, 1f, 1f, 0.16f));
        progress = HudWidgets.Disc(t, "Progress", dial, HudWidgets.Center, new Vector2(0f, 130f), HouseAdArt.Amber);
        progress.Fill = FillShape.Radial;
        progress.FillFraction = 0f;
        UiImage inner = HudWidgets.Disc(t, "Inner", dial - 56f, HudWidgets.Center, new Vector2(0f, 130f), Lagoon);
        inner.GradientBottom = Rgba.Lerp(Lagoon, LagoonLight, 0.6f);
        // Parented to the inner disc, so a zero offset centres it in the dial. The first clock
        // tick overwrites the text.
        countdown = HudWidgets.Label(inner.Transform, "Seconds", "5", 220f, new Vector2(300f, 260f), HudWidgets.Center, Vector2.Zero);

        HudWidgets.Label(t, "Tagline", "Watch to keep your run going", 64f, new Vector2(1000f, 90f), HudWidgets.Center, new Vector2(0f, -250f));
        HudWidgets.Label(t, "Details", "Your reward: a second chance on this tower", 38f, new Vector2(1000f, 60f),
            HudWidgets.Center, new Vector2(0f, -340f), HouseAdArt.Soft);
        HouseAdArt.Tower(t, new Vector2(0f, -600f), 300f, 3);
        return root;
    }

    private static SceneObject Backdrop(World world, string name, Rgba top, Rgba bottom)
    {
        // ScreenHold blocks the game's input before the advert is built, so this canvas must be
        // exempt or its own buttons would go dead too.
        SceneObject root = HouseAdArt.CanvasRoot(world, name, HouseAdService.FullScreenSortOrder, ignoresInputBlock: true);
        // On top of every panel while it is up; Escape cannot skip it, only its own close can.
        root.Add<UiPanel>().Back = PanelBack.Swallow;
        UiImage backdrop = HudWidgets.Paint(HudWidgets.Fill(root.Transform, "Backdrop"), top, blocks: true);
        backdrop.GradientBottom = bottom;
        return root;
    }

    private static void Glow(Transform parent, Vector2 position, float diameter) =>
        HudWidgets.Disc(parent, "Glow", diameter, HudWidgets.Center, position, new Rgba(1f, 1f, 1f, 0.05f));

    /// <summary>
    /// Outline, shadow and box height scale with the text: size 170 gives a box 204 high, a 6.8
    /// outline and a shadow 10.2 below.
    /// </summary>
    private static void Title(Transform parent, string text, float size, Vector2 position)
    {
        UiText title = HudWidgets.Label(parent, "Title", text, size, new Vector2(1040f, size * 1.2f), HudWidgets.Center, position);
        title.OutlineWidth = size * 0.04f;
        title.OutlineColor = new Rgba(0f, 0f, 0f, 0.25f);
        title.ShadowOffset = new Vector2(0f, -size * 0.06f);
    }

    /// <summary>
    /// The caption scales with the pill's height, so 150 gives 57.
    /// </summary>
    private static UiButton Pill(Transform parent, string caption, Vector2 size, Vector2 position) =>
        HudWidgets.Button(parent, "CallToAction", caption, size, HudWidgets.Center, position,
            HouseAdArt.Amber, HouseAdArt.AmberDeep, size.Y * 0.38f, HouseAdArt.Night);
}
