/*
 * Measures layout and pointer routing separately on one canvas of 40 labelled panels over a
 * full-size input area. Setup leaves the pointer pressed, and DragOneFrame relies on that: it only
 * moves the pointer and dispatches, never pressing or releasing. The layout object is kept between
 * calls, so its repeated use is what gets timed.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Bench.UI;

/// <summary>
/// The per-frame UI work on a HUD-sized canvas: laying it out for drawing, and playing back a drag on the
/// full-screen input area. Both should allocate nothing once warm.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private static readonly Vector2 Viewport = new(540f, 960f);
    private readonly UiCanvasLayout layout = new();
    private World world = null!;
    private Canvas canvas = null!;
    private float x;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new ManualClock());
        canvas = new SceneObject(world, "HUD").Add<Canvas>();
        var area = new SceneObject("Input Area", canvas.Transform);
        area.Add<UiRect>().FillParent = true;
        area.Add<DragSink>();
        for (int i = 0; i < 40; i++)
        {
            var panel = new SceneObject("Panel" + i, canvas.Transform);
            panel.Add<UiRect>().Size = new Vector2(200f, 80f);
            // Panels step diagonally, from (-400, 800) for the first to (380, -370) for the last.
            panel.Transform.LocalPosition = new Vector3(-400f + (i * 20f), 800f - (i * 30f), 0f);
            panel.Add<UiImage>().CornerRadius = 20f;
            var label = new SceneObject("Text", panel.Transform);
            label.Add<UiRect>().FillParent = true;
            label.Add<UiText>().Text = "Level " + i;
        }

        // The press must be dispatched before the first move, so that the moves continue a press
        // already under way.
        world.Pointer.Press(new Vector2(270f, 900f));
        world.PointerRouter.Dispatch(Viewport);
    }

    [Benchmark]
    public int LayoutForDrawing()
    {
        layout.Build(canvas, Viewport, withPressedLook: true);
        return layout.Count;
    }

    [Benchmark]
    public void DragOneFrame()
    {
        // The position changes on every call and stays inside the 540-wide viewport: 499 goes to
        // 502, then back to 10.
        x = x > 500f ? 10f : x + 3f;
        world.Pointer.Move(new Vector2(x, 900f));
        world.PointerRouter.Dispatch(Viewport);
    }

    /// <summary>
    /// Empty handlers leave just the routing cost in the measurement.
    /// </summary>
    private sealed class DragSink : Component, IPressTarget, IDragTarget
    {
        public void OnPress(PointerGesture gesture)
        {
        }

        public void OnDragMove(PointerGesture gesture)
        {
        }
    }
}
