using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;
using Ringfall.Game.Widgets;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// The look of the house adverts, which advertise the game itself: night-blue and plum backgrounds, the ring
/// colors of the first themes, a little tower with a ball, bold white titles and an amber call to action.
/// </summary>
internal static class HouseAdArt
{
    public static readonly Rgba Night = Rgba.FromHex("#151A33");
    public static readonly Rgba NightDeep = Rgba.FromHex("#0C1024");
    public static readonly Rgba Coral = Rgba.FromHex("#F45C6B");
    public static readonly Rgba Teal = Rgba.FromHex("#2FB5A3");
    public static readonly Rgba Amber = Rgba.FromHex("#FFB23F");
    public static readonly Rgba AmberDeep = Rgba.FromHex("#E58A1F");
    public static readonly Rgba Soft = new(1f, 1f, 1f, 0.72f);
    /// <summary>
    /// Must stay below the three colours it lists: static fields are set in textual order, so
    /// placed above them it would copy unset values.
    /// </summary>
    private static readonly Rgba[] RingColors = [Coral, Teal, Amber];

    /// <summary>A canvas of its own above the game's, kept across scene loads.</summary>
    public static SceneObject CanvasRoot(World world, string name, int sortOrder, bool ignoresInputBlock)
    {
        var root = new SceneObject(world, name);
        root.KeepAcrossSceneLoads();
        Canvas canvas = root.Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.IgnoresInputBlock = ignoresInputBlock;
        return root;
    }

    /// <summary>The small "Ad" mark every advert carries; at its own size its letters stand 12 px high in a 540 x 960 window.</summary>
    public static void Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        SceneObject badge = HudWidgets.Node(parent, "AdBadge", new Vector2(86f, 48f), anchor, position);
        HudWidgets.Paint(badge, Amber, 12f);
        HudWidgets.Label(badge.Transform, "Text", "Ad", 33f, new Vector2(86f, 48f), HudWidgets.Center, Vector2.Zero, Night);
    }

    /// <summary>A little tower of rings on a pole with a ball on top; the top ring shows its glassy part.</summary>
    public static void Tower(Transform parent, Vector2 position, float width, int rings)
    {
        // Every measure follows from the width: at 560 a ring is 64.4 high and the step 99.8,
        // which leaves 35.4 of air between rings. Five rings make the node 667 high.
        float ringHeight = width * 0.115f;
        float step = ringHeight * 1.55f;
        SceneObject tower = HudWidgets.Node(parent, "Tower", new Vector2(width, (step * rings) + width * 0.3f), HudWidgets.Center, position);
        // Centres the stack of rings, then lowers it by a tenth of the width to make headroom for
        // the ball: at 560 with 5 rings the lowest ring is at -255.6 and the highest at 143.6.
        float bottom = -step * (rings - 1) * 0.5f - width * 0.1f;
        HudWidgets.Paint(HudWidgets.Node(tower.Transform, "Pole", new Vector2(width * 0.12f, step * rings), HudWidgets.Center,
            new Vector2(0f, bottom + (step * (rings - 1) * 0.5f))), new Rgba(1f, 1f, 1f, 0.22f), width * 0.03f);
        for (int i = 0; i < rings; i++)
        {
            // Counts from the bottom and wraps after three: five rings give coral, teal, amber,
            // coral, teal.
            Rgba color = RingColors[i % RingColors.Length];
            var at = new Vector2(0f, bottom + (step * i));
            UiImage ring = HudWidgets.Paint(HudWidgets.Node(tower.Transform, "Ring", new Vector2(width, ringHeight), HudWidgets.Center, at), color, ringHeight * 0.5f);
            ring.GradientBottom = Rgba.Lerp(color, Rgba.Black, 0.25f);
            if (i == rings - 1)
            {
                // The breakable part: pale and see-through, on the right of the top ring.
                UiImage glass = HudWidgets.Paint(HudWidgets.Node(ring.Transform, "Glass", new Vector2(width * 0.3f, ringHeight),
                    HudWidgets.Right, new Vector2(-width * 0.15f, 0f)), new Rgba(1f, 1f, 1f, 0.55f), ringHeight * 0.5f);
                glass.BorderWidth = 3f;
                glass.BorderColor = new Rgba(1f, 1f, 1f, 0.8f);
            }
        }

        float ball = width * 0.2f;
        // The ball hovers a quarter of its size above the top ring, over the glass: at width 560
        // it is 112 across and centred at 156.8, while the glass runs from 112 to 280.
        HudWidgets.Ball(tower.Transform, "Ball", ball, HudWidgets.Center,
            new Vector2(width * 0.28f, bottom + (step * (rings - 1)) + (ringHeight * 0.5f) + (ball * 0.75f)), Coral);
    }

    /// <summary>The banner strip: a small tower, the game's name and a line about it, and a "PLAY" pill.</summary>
    public static SceneObject Banner(World world, BannerSize size, BannerPosition position)
    {
        SceneObject root = CanvasRoot(world, "HouseAdBanner", HouseAdService.BannerSortOrder, ignoresInputBlock: false);
        Canvas canvas = root.Find<Canvas>()!;
        CanvasMetrics metrics = canvas.MetricsFor(root.World.Viewport.Size);
        float width = metrics.CanvasSize.X;
        float height = size.Height / metrics.Scale;
        bool bottom = position == BannerPosition.Bottom;

        SceneObject strip = HudWidgets.Node(root.Transform, "Strip", new Vector2(width, height),
            bottom ? HudWidgets.Bottom : HudWidgets.Top, new Vector2(0f, bottom ? height * 0.5f : -height * 0.5f));
        UiImage face = HudWidgets.Paint(strip, Night, blocks: true);
        face.GradientBottom = NightDeep;
        HudWidgets.Paint(HudWidgets.Node(strip.Transform, "Edge", new Vector2(width, 5f), bottom ? HudWidgets.Top : HudWidgets.Bottom,
            new Vector2(0f, bottom ? -2.5f : 2.5f)), Amber);

        float left = (-width * 0.5f) + (height * 0.62f);
        Tower(strip.Transform, new Vector2(left, 0f), height * 0.72f, 3);
        float textX = left + (height * 0.62f);
        float textWidth = width * 0.5f;
        HudWidgets.Label(strip.Transform, "Title", "RINGFALL", height * 0.34f, new Vector2(textWidth, height * 0.4f), HudWidgets.Center,
            new Vector2(textX + (textWidth * 0.5f), height * 0.16f), alignment: TextAlign.Left);
        HudWidgets.Label(strip.Transform, "Line", "Free the caged skins!", height * 0.22f, new Vector2(textWidth, height * 0.3f), HudWidgets.Center,
            new Vector2(textX + (textWidth * 0.5f), -height * 0.2f), Soft, TextAlign.Left);

        SceneObject pill = HudWidgets.Node(strip.Transform, "Play", new Vector2(height * 1.45f, height * 0.54f), HudWidgets.Right,
            new Vector2(-height * 0.95f, 0f));
        UiImage pillFace = HudWidgets.Paint(pill, Amber, height * 0.27f);
        pillFace.GradientBottom = AmberDeep;
        HudWidgets.Label(pill.Transform, "Text", "PLAY", height * 0.27f, new Vector2(height * 1.45f, height * 0.54f), HudWidgets.Center, Vector2.Zero, Night);
        Badge(strip.Transform, HudWidgets.TopLeft, new Vector2(50f, -34f));
        return root;
    }
}
