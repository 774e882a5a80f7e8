using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// One active widget of a laid-out canvas, with its widget parts looked up once per layout. <see cref="Clip"/> is
/// the visible part of the scroll regions it lies in (null outside any); <see cref="Turn"/> its own turn about
/// z in degrees (counter-clockwise on screen), drawn about its centre with its children.
/// </summary>
public readonly record struct UiNode(
    SceneObject Object,
    ScreenRect Bounds,
    Vector2 PixelScale,
    int Depth,
    UiRect? Rect,
    UiImage? Image,
    UiText? Text,
    UiButton? Button,
    UiTextInput? TextInput,
    ScreenRect? Clip = null,
    float Turn = 0f)
{
    /// <summary>Whether a point is on the widget and in the visible part of every scroll region around it.</summary>
    public bool Covers(Vector2 point) => Bounds.Contains(point) && (Clip is not { } clip || clip.Contains(point));

    /// <summary>Catches the pointer: a blocking image or text, or a rectangle with a live pointer handler.</summary>
    public bool IsPointerTarget
    {
        get
        {
            if (Image is { BlocksPointer: true } image && image.IsLive)
            {
                return true;
            }

            if (Text is { BlocksPointer: true } text && text.IsLive)
            {
                return true;
            }

            return Rect is not null && HasLiveHandler(Object);
        }
    }

    private static bool HasLiveHandler(SceneObject sceneObject)
    {
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) // indexed: an interface foreach would allocate per hit test
        {
            Component component = components[i];
            if (component.IsLive && component is not UiButton { CatchesPointer: false } &&
                component is IPressTarget or IReleaseTarget or IDragTarget or ITapTarget or IWheelTarget)
            {
                return true;
            }
        }

        return false;
    }
}
