using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>A world with a canvas on a reference-sized viewport (one canvas unit per pixel), and input helpers.</summary>
internal sealed class UiFixture
{
    public static readonly Vector2 Viewport = new(1080f, 1920f);

    public UiFixture()
    {
        World = new World(new ManualClock());
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public Canvas AddCanvas(string name, int sortOrder)
    {
        Canvas canvas = new SceneObject(World, name).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A widget whose rectangle is given by its centre in viewport pixels (y down) and its size.</summary>
    public static SceneObject Widget(string name, Transform parent, float centreX, float centreY, float width, float height)
    {
        var widget = new SceneObject(name, parent);
        UiRect rect = widget.Add<UiRect>();
        rect.Size = new Vector2(width, height);
        rect.SetPosition(centreX - (Viewport.X / 2f), (Viewport.Y / 2f) - centreY);
        return widget;
    }

    public static UiImage Image(string name, Transform parent, float centreX, float centreY, float width, float height) =>
        Widget(name, parent, centreX, centreY, width, height).Add<UiImage>();

    public static UiButton Button(string name, Transform parent, float centreX, float centreY, float width = 200f, float height = 100f)
    {
        SceneObject widget = Widget(name, parent, centreX, centreY, width, height);
        widget.Add<UiImage>();
        return widget.Add<UiButton>();
    }

    /// <summary>A full-screen input area at the bottom of the canvas, recording what reaches it.</summary>
    public PointerRecorder InputArea()
    {
        var area = new SceneObject("InputArea", Canvas.Transform);
        area.Add<UiRect>().FillParent = true;
        return area.Add<PointerRecorder>();
    }

    public void Dispatch() => World.PointerRouter.Dispatch(Viewport);

    public void Tap(float x, float y)
    {
        World.Pointer.Press(new Vector2(x, y));
        World.Pointer.Release(new Vector2(x, y));
        Dispatch();
    }

    public SceneObject? HitAt(float x, float y) => World.PointerRouter.TargetAt(Viewport, new Vector2(x, y));
}
