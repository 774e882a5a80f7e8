using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

/// <summary>A world with a canvas on a reference-sized viewport (one canvas unit per pixel), and input helpers.</summary>
internal sealed class UiFixture : IDisposable
{
    public static readonly Vector2 Viewport = new(1080f, 1920f);

    public UiFixture()
    {
        EventSystem.ResetAll();
        World = new World(new ManualClock());
        Canvas = AddCanvas("Canvas", 0);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public static Canvas AddCanvas(string name, int sortOrder)
    {
        Canvas canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A widget whose rectangle is given by its centre in viewport pixels (y down) and its size.</summary>
    public static SceneObject Widget(string name, Transform parent, float centreX, float centreY, float width, float height)
    {
        var widget = new SceneObject(name, parent);
        UiRect rect = widget.AddComponent<UiRect>();
        rect.Size = new Vector2(width, height);
        rect.SetPosition(centreX - (Viewport.X / 2f), (Viewport.Y / 2f) - centreY);
        return widget;
    }

    public static UiImage Image(string name, Transform parent, float centreX, float centreY, float width, float height) =>
        Widget(name, parent, centreX, centreY, width, height).AddComponent<UiImage>();

    public static UiButton Button(string name, Transform parent, float centreX, float centreY, float width = 200f, float height = 100f)
    {
        SceneObject widget = Widget(name, parent, centreX, centreY, width, height);
        widget.AddComponent<UiImage>();
        return widget.AddComponent<UiButton>();
    }

    /// <summary>A full-screen input area at the bottom of the canvas, recording what reaches it.</summary>
    public PointerRecorder InputArea()
    {
        var area = new SceneObject("InputArea", Canvas.Transform);
        area.AddComponent<UiRect>().FillParent = true;
        return area.AddComponent<PointerRecorder>();
    }

    public void Dispatch() => EventSystem.Dispatch(World, Viewport);

    public void Tap(float x, float y)
    {
        PointerInput.Press(new Vector2(x, y));
        PointerInput.Release(new Vector2(x, y));
        Dispatch();
    }

    public SceneObject? HitAt(float x, float y) => EventSystem.RaycastAt(World, Viewport, new Vector2(x, y));

    public void Dispose() => EventSystem.ResetAll();
}
