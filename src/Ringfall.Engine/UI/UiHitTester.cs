using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Finds the topmost pointer target at a viewport position. Lays the canvases out on first need and again after
/// a handler ran (it may have opened or hidden a panel); canvases under the input block are skipped.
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

        bool blocked = InputBlock.Blocked;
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
                if (node.Bounds.Contains(position) && node.IsPointerTarget)
                {
                    canvas = canvases[c];
                    return node.Object;
                }
            }
        }

        return null;
    }

    private void Layout(World forWorld)
    {
        CanvasRegistry.Collect(forWorld, canvases);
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
