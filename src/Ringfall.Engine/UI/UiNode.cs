using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>One active widget of a laid-out canvas, with its widget parts looked up once per layout.</summary>
public readonly record struct UiNode(
    SceneObject Object,
    ScreenRect Bounds,
    Vector2 PixelScale,
    int Depth,
    UiRect? Rect,
    UiImage? Image,
    UiText? Text,
    UiButton? Button,
    UiTextInput? TextInput)
{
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
            if (component.IsLive &&
                component is IPressTarget or IReleaseTarget or IDragTarget or ITapTarget)
            {
                return true;
            }
        }

        return false;
    }
}
