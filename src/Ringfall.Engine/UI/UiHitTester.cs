using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Finds the topmost pointer target at a viewport position. Lays the canvases out on first need and again after
/// a handler ran (it may have opened or hidden a panel); canvases under the input block are skipped.
/// A point outside the viewport (in the bars beside the picture of a wide window) hits the topmost widget
/// that covers the whole viewport, such as the full-screen input area or a pop-up's backdrop, so the whole
/// window is the play area without a press in the bars reaching a button near the picture's edge.
/// </summary>
internal sealed class UiHitTester
{
    private readonly List<Canvas> canvases = [];
    private readonly List<UiCanvasLayout> layouts = [];
    private World? world;
    private Vector2 viewportSize;
    private bool fresh;

    public void Begin(World forWorld, Vector2 size)
    {
        world = forWorld;
        viewportSize = size;
        fresh = false;
    }

    public void Invalidate() => fresh = false;

    /// <summary>
    /// Forgets the layout until the next hit: the tester lives as long as the world and must not keep the widgets
    /// (and through them a whole unloaded scene) it last saw. The lists keep their room.
    /// </summary>
    public void End()
    {
        canvases.Clear();
        foreach (UiCanvasLayout layout in layouts)
        {
            layout.Forget();
        }

        fresh = false;
    }

    public SceneObject? Hit(Vector2 position, out Canvas? canvas)
    {
        canvas = null;
        if (world is null)
        {
            return null;
        }

        if (!fresh)
        {
            Layout(world);
        }

        bool blocked = world.InputBlock.Blocked;
        bool outside = !new ScreenRect(0f, 0f, viewportSize.X, viewportSize.Y).Contains(position);
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            if (blocked && !canvases[c].IgnoresInputBlock)
            {
                continue;
            }

            UiCanvasLayout layout = layouts[c];
            for (int i = layout.Count - 1; i >= 0; i--)
            {
                UiNode node = layout[i];
                bool hit = outside ? node.Clip is null && CoversViewport(node.Bounds) : node.Covers(position);
                if (hit && node.IsPointerTarget)
                {
                    canvas = canvases[c];
                    return node.Object;
                }
            }
        }

        return null;
    }

    private bool CoversViewport(in ScreenRect bounds) =>
        bounds.X <= 0.5f && bounds.Y <= 0.5f &&
        bounds.Right >= viewportSize.X - 0.5f && bounds.Bottom >= viewportSize.Y - 0.5f;

    private void Layout(World forWorld)
    {
        forWorld.Canvases.Collect(canvases);
        while (layouts.Count < canvases.Count)
        {
            layouts.Add(new UiCanvasLayout());
        }

        for (int c = 0; c < canvases.Count; c++)
        {
            layouts[c].Build(canvases[c], viewportSize, withPressedLook: false);
        }

        fresh = true;
    }
}
