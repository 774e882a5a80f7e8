using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>The press in progress: the handlers found where it went down, and where it has got to.</summary>
internal sealed class PointerPress
{
    public bool Active { get; private set; }

    public bool Virtual { get; private set; }

    public bool IgnoresBlock { get; private set; }

    public Vector2 PressPosition { get; private set; }

    public Vector2 LastPosition { get; set; }

    public Component? Down { get; private set; }

    public Component? Up { get; private set; }

    public Component? Drag { get; private set; }

    public Component? Click { get; private set; }

    public void Begin(SceneObject? hit, Canvas? canvas, in PointerEvent pointerEvent)
    {
        Active = true;
        Virtual = pointerEvent.Virtual;
        IgnoresBlock = canvas is { IgnoresInputBlock: true };
        PressPosition = LastPosition = pointerEvent.Position;
        Down = FindHandler<IPressTarget>(hit);
        Up = FindHandler<IReleaseTarget>(hit);
        Drag = FindHandler<IDragTarget>(hit);
        Click = FindHandler<ITapTarget>(hit);
    }

    /// <summary>The press scrolls instead: its release clicks nothing.</summary>
    public void DropTap() => Click = null;

    public void Clear()
    {
        Active = false;
        Virtual = false;
        Down = Up = Drag = Click = null;
    }

    public static bool IsLive(Component? component) => component is { Exists: true, IsLive: true };

    /// <summary>The first live component of type <typeparamref name="T"/> on the widget or its parents, up to its canvas.</summary>
    public static Component? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                Component component = components[i];
                if (component is T && component.IsLive && component is not UiButton { CatchesPointer: false })
                {
                    return component;
                }
            }

            if (t.SceneObject.Find<Canvas>() is not null)
            {
                break;
            }
        }

        return null;
    }
}
