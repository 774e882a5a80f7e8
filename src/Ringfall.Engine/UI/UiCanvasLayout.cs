using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Lays out one canvas into a flat list of its active widgets in draw order: parents before children, siblings
/// in hierarchy order, so later entries are drawn on top and hit first. Nested canvases are left out (they are
/// laid out on their own). Arrangements and scroll regions place their children before these are visited.
/// Reuses its list, so a layout per frame allocates nothing once warm.
/// </summary>
public sealed class UiCanvasLayout
{
    private readonly List<UiNode> nodes = new(64);
    private bool pressedLook;

    public Canvas? Canvas { get; private set; }

    public CanvasMetrics Metrics { get; private set; }

    public int Count => nodes.Count;

    public UiNode this[int index] => nodes[index];

    /// <param name="canvas">The canvas to lay out.</param>
    /// <param name="viewportSize">Viewport size in pixels.</param>
    /// <param name="withPressedLook">Shrink held buttons as they are drawn; hit testing leaves them full size.</param>
    public void Build(Canvas canvas, Vector2 viewportSize, bool withPressedLook)
    {
        nodes.Clear();
        Canvas = canvas;
        Metrics = canvas.MetricsFor(viewportSize);
        pressedLook = withPressedLook;
        UiFrame root = UiFrame.Root(Metrics);
        Transform canvasTransform = canvas.Transform;
        for (int i = 0; i < canvasTransform.ChildCount; i++)
        {
            Visit(canvasTransform.ChildAt(i), root, 0, null);
        }
    }

    /// <summary>Drops the widgets of the last layout (keeping the list's room), so nothing holds them once they are gone.</summary>
    public void Forget()
    {
        nodes.Clear();
        Canvas = null;
    }

    public int IndexOf(SceneObject sceneObject)
    {
        for (int i = 0; i < nodes.Count; i++)
        {
            if (ReferenceEquals(nodes[i].Object, sceneObject))
            {
                return i;
            }
        }

        return -1;
    }

    private void Visit(Transform transform, in UiFrame parent, int depth, ScreenRect? clip)
    {
        SceneObject sceneObject = transform.SceneObject;
        if (!sceneObject.IsOn || sceneObject.Destroyed || sceneObject.Find<Canvas>() is not null)
        {
            return;
        }

        UiRect? rect = Live(sceneObject.Find<UiRect>());
        UiButton? button = Live(sceneObject.Find<UiButton>());
        float pressScale = pressedLook && button is { IsPressed: true } ? UiButton.PressedScale : 1f;
        UiFrame frame = parent.Child(transform, rect, pressScale);
        if (Live(sceneObject.Find<UiArrangement>()) is { } arrangement)
        {
            // Arranging may resize the widget to its content, so its frame is taken again afterwards.
            arrangement.Arrange(frame.Size);
            frame = parent.Child(transform, rect, pressScale);
        }

        UiScrollRegion? region = Live(sceneObject.Find<UiScrollRegion>());
        region?.Place(frame.Size, frame.Scale.Y * Metrics.Scale);
        ScreenRect bounds = frame.ToScreen(Metrics);
        Quaternion rotation = transform.LocalRotation;
        float turn = rotation.IsIdentity ? 0f : Euler.ShortestTurn(0f, transform.LocalAngles.Z);
        nodes.Add(new UiNode(
            sceneObject,
            bounds,
            frame.Scale * Metrics.Scale,
            depth,
            rect,
            Live(sceneObject.Find<UiImage>()),
            Live(sceneObject.Find<UiText>()),
            button,
            Live(sceneObject.Find<UiTextInput>()),
            clip,
            turn));

        ScreenRect? childClip = region is null ? clip : clip is { } outer ? outer.Intersect(bounds) : bounds;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.ChildAt(i), frame, depth + 1, childClip);
        }
    }

    private static T? Live<T>(T? component) where T : Component => component is { Enabled: true } ? component : null;
}
