using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// Plays back the frame's queued pointer, keyboard and back input, in order. A press goes to the topmost widget
/// under the pointer that catches it (canvases by sort order, then hierarchy order, later on top); the handlers
/// are looked for on that widget and then its parents, so a press on a button's label reaches the button. The
/// release and the drags go to the handlers found at the press, wherever the pointer has moved; a click needs the
/// release over the same click handler. A full-screen input area (a full-size rectangle with handlers, below the
/// rest) catches what no other widget takes. Called by the host in the world's input phase.
/// </summary>
public static class PointerRouter
{
    private static readonly PointerGesture Data = new();
    private static readonly PointerPress Press = new();
    private static readonly UiHitTester HitTester = new();
    private static readonly List<IBackButtonListener> BackListeners = [];
    private static World? lastWorld;

    public static UiTextInput? FocusedInput => UiFocus.Current;

    public static void Dispatch(World world, Vector2 viewportSize)
    {
        EnsureWorld(world);
        HitTester.Begin(world, viewportSize);
        if (InputBlock.Blocked && Press.Active && !Press.IgnoresBlock)
        {
            Release(PointerInput.Position, deliverClick: false);
        }

        while (PointerInput.TryDequeue(out PointerEvent pointerEvent))
        {
            HandlePointer(pointerEvent);
        }

        while (KeyboardInput.TryDequeue(out KeyStroke stroke))
        {
            HandleKey(stroke);
        }

        while (BackButton.TryTake())
        {
            DeliverBack(world);
        }
    }

    /// <summary>The topmost widget catching the pointer at a viewport position, as a press there would find it.</summary>
    public static SceneObject? TargetAt(World world, Vector2 viewportSize, Vector2 position)
    {
        HitTester.Begin(world, viewportSize);
        return HitTester.Hit(position, out _);
    }

    /// <summary>Forgets every press, focus, block and queued input; for tests and world changes.</summary>
    public static void ResetAll()
    {
        Press.Clear();
        UiFocus.Current = null;
        InputBlock.Blocked = false;
        PointerInput.Reset();
        KeyboardInput.Reset();
        BackButton.Reset();
        lastWorld = null;
    }

    private static void EnsureWorld(World world)
    {
        if (!ReferenceEquals(world, lastWorld))
        {
            Press.Clear();
            if (UiFocus.Current is { } focused && !ReferenceEquals(focused.World, world))
            {
                UiFocus.Current = null;
            }

            PointerInput.IsDown = false;
            PointerInput.IsVirtualDown = false;
            lastWorld = world;
        }
    }

    private static void HandlePointer(in PointerEvent pointerEvent)
    {
        PointerInput.Position = pointerEvent.Position;
        switch (pointerEvent.Kind)
        {
            case PointerEventKind.Down:
                Down(pointerEvent);
                break;
            case PointerEventKind.Move:
                Drag(pointerEvent.Position);
                break;
            case PointerEventKind.Up:
                Release(pointerEvent.Position, deliverClick: true);
                break;
        }
    }

    private static void Down(in PointerEvent pointerEvent)
    {
        if (Press.Active)
        {
            return;
        }

        SceneObject? hit = HitTester.Hit(pointerEvent.Position, out Canvas? canvas);
        Press.Begin(hit, canvas, pointerEvent);
        PointerInput.IsDown = true;
        PointerInput.IsVirtualDown = pointerEvent.Virtual;
        Fill(pointerEvent.Position, Vector2.Zero);

        if (!pointerEvent.Virtual && UiFocus.Current is { } focused && !ReferenceEquals(Press.Down, focused))
        {
            focused.Unfocus();
        }

        if (PointerPress.IsLive(Press.Down) && Press.Down is IPressTarget handler)
        {
            handler.OnPress(Data);
            HitTester.Invalidate();
        }
    }

    private static void Drag(Vector2 position)
    {
        if (!Press.Active)
        {
            return;
        }

        Vector2 delta = position - Press.LastPosition;
        Press.LastPosition = position;
        if (delta != Vector2.Zero && PointerPress.IsLive(Press.Drag) && Press.Drag is IDragTarget handler)
        {
            Fill(position, delta);
            handler.OnDragMove(Data);
            HitTester.Invalidate();
        }
    }

    private static void Release(Vector2 position, bool deliverClick)
    {
        if (!Press.Active)
        {
            return;
        }

        Component? up = Press.Up;
        Component? click = deliverClick && !Press.Virtual ? Press.Click : null;
        Fill(position, position - Press.LastPosition);
        Press.Clear();
        PointerInput.IsDown = false;
        PointerInput.IsVirtualDown = false;

        if (PointerPress.IsLive(up) && up is IReleaseTarget upHandler)
        {
            upHandler.OnRelease(Data);
            HitTester.Invalidate();
        }

        if (PointerPress.IsLive(click) && click is ITapTarget clickHandler &&
            ReferenceEquals(PointerPress.FindHandler<ITapTarget>(HitTester.Hit(position, out _)), click))
        {
            clickHandler.OnTap(Data);
            HitTester.Invalidate();
        }
    }

    private static void HandleKey(in KeyStroke stroke)
    {
        UiTextInput? focused = UiFocus.Current;
        if (focused is not null && (!focused.Alive() || !focused.IsLive))
        {
            UiFocus.Current = null;
            focused = null;
        }

        if (focused is null)
        {
            if (stroke.Text is null && stroke.Key == EditKey.Escape)
            {
                BackButton.Press();
            }

            return;
        }

        if (!InputBlock.Blocked || CanvasRegistry.CanvasOf(focused.SceneObject) is { IgnoresInputBlock: true })
        {
            focused.Apply(stroke);
        }
    }

    private static void DeliverBack(World world)
    {
        BackListeners.Clear();
        world.CollectComponents(BackListeners);
        bool blocked = InputBlock.Blocked;
        foreach (IBackButtonListener listener in BackListeners)
        {
            if (!blocked || (listener is Component component && CanvasRegistry.CanvasOf(component.SceneObject) is { IgnoresInputBlock: true }))
            {
                listener.OnBackPressed();
            }
        }

        BackListeners.Clear();
        if (!blocked)
        {
            BackButton.RaisePressed();
        }
    }

    private static void Fill(Vector2 position, Vector2 delta)
    {
        Data.ScreenPosition = position;
        Data.PressPosition = Press.PressPosition;
        Data.Delta = delta;
        Data.IsVirtual = Press.Virtual;
    }
}
