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
/// rest) catches what no other widget takes. The mouse wheel goes to the wheel handler under the pointer. Keys without a focused text field go to the world's
/// <see cref="PanelStack"/> first: Escape to the top panel, then to the back listeners; Enter and Space to the top
/// panel's button, then to the accept listeners; Tab to the top panel's focus. Each world has its own, called by
/// the host in the world's input phase.
/// </summary>
public sealed class PointerRouter
{
    private readonly World world;
    private readonly PointerGesture data = new();
    private readonly PointerPress press = new();
    private readonly UiHitTester hitTester = new();
    private readonly List<IBackButtonListener> backListeners = [];
    private readonly List<IAcceptListener> acceptListeners = [];
    private int pressNumber;

    internal PointerRouter(World world) => this.world = world;

    /// <summary>The text input that receives typing; at most one at a time.</summary>
    public UiTextInput? FocusedInput { get; internal set; }

    private PointerInput Pointer => world.Pointer;

    private bool Blocked => world.InputBlock.Blocked;

    public void Dispatch(Vector2 viewportSize)
    {
        hitTester.Begin(world, viewportSize);
        if (Blocked && press.Active && !press.IgnoresBlock)
        {
            Release(Pointer.Position, deliverClick: false);
        }

        while (Pointer.TryDequeue(out PointerEvent pointerEvent))
        {
            HandlePointer(pointerEvent);
        }

        while (world.Keyboard.TryDequeue(out KeyStroke stroke))
        {
            HandleKey(stroke);
        }

        while (world.BackButton.TryTake())
        {
            DeliverBack();
        }

        hitTester.End();
    }

    /// <summary>The topmost widget catching the pointer at a viewport position, as a press there would find it.</summary>
    public SceneObject? TargetAt(Vector2 viewportSize, Vector2 position)
    {
        hitTester.Begin(world, viewportSize);
        SceneObject? target = hitTester.Hit(position, out _);
        hitTester.End();
        return target;
    }

    private void HandlePointer(in PointerEvent pointerEvent)
    {
        Pointer.Position = pointerEvent.Position;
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
            case PointerEventKind.Wheel:
                Wheel(pointerEvent);
                break;
        }
    }

    private void Down(in PointerEvent pointerEvent)
    {
        if (press.Active)
        {
            return;
        }

        SceneObject? hit = hitTester.Hit(pointerEvent.Position, out Canvas? canvas);
        press.Begin(hit, canvas, pointerEvent);
        pressNumber++;
        data.TapCancelled = false;
        Pointer.IsDown = true;
        Pointer.IsVirtualDown = pointerEvent.Virtual;
        Fill(pointerEvent.Position, Vector2.Zero);

        if (!pointerEvent.Virtual && FocusedInput is { } focused && !ReferenceEquals(press.Down, focused))
        {
            focused.Unfocus();
        }

        if (!pointerEvent.Virtual)
        {
            // A player who reaches for the mouse no longer needs the keyboard's ring; the next Tab shows it again.
            world.Panels.Top?.ClearFocus();
        }

        if (PointerPress.IsLive(press.Down) && press.Down is IPressTarget handler)
        {
            handler.OnPress(data);
            hitTester.Invalidate();
        }
    }

    private void Drag(Vector2 position)
    {
        if (!press.Active)
        {
            return;
        }

        Vector2 delta = position - press.LastPosition;
        press.LastPosition = position;
        if (delta != Vector2.Zero && PointerPress.IsLive(press.Drag) && press.Drag is IDragTarget handler)
        {
            Fill(position, delta);
            handler.OnDragMove(data);
            hitTester.Invalidate();
            if (data.TapCancelled)
            {
                press.DropTap();
            }
        }
    }

    private void Wheel(in PointerEvent pointerEvent)
    {
        SceneObject? hit = hitTester.Hit(pointerEvent.Position, out _);
        if (PointerPress.FindHandler<IWheelTarget>(hit) is IWheelTarget handler)
        {
            data.ScreenPosition = pointerEvent.Position;
            data.Wheel = pointerEvent.Wheel;
            handler.OnWheel(data);
            data.Wheel = 0f;
            hitTester.Invalidate();
        }
    }

    private void Release(Vector2 position, bool deliverClick)
    {
        if (!press.Active)
        {
            return;
        }

        Component? up = press.Up;
        Component? click = deliverClick && !press.Virtual ? press.Click : null;
        Fill(position, position - press.LastPosition);
        press.Clear();
        Pointer.IsDown = false;
        Pointer.IsVirtualDown = false;

        if (PointerPress.IsLive(up) && up is IReleaseTarget upHandler)
        {
            upHandler.OnRelease(data);
            hitTester.Invalidate();
        }

        if (PointerPress.IsLive(click) && click is ITapTarget clickHandler &&
            ReferenceEquals(PointerPress.FindHandler<ITapTarget>(hitTester.Hit(position, out _)), click))
        {
            clickHandler.OnTap(data);
            hitTester.Invalidate();
        }
    }

    private void HandleKey(in KeyStroke stroke)
    {
        UiTextInput? focused = FocusedInput;
        if (focused is not null && (!focused.Alive() || !focused.IsLive))
        {
            FocusedInput = null;
            focused = null;
        }

        if (focused is null)
        {
            if (stroke.Text is null)
            {
                HandlePanelKey(stroke);
            }

            return;
        }

        if (Blocked && CanvasRegistry.CanvasOf(focused.SceneObject) is not { IgnoresInputBlock: true })
        {
            return;
        }

        if (stroke.Text is null && stroke.Key == EditKey.Tab)
        {
            world.Panels.MoveFocus(stroke.Shift ? -1 : +1);
            return;
        }

        focused.Apply(stroke);
        if (stroke.Text is null && stroke.Key == EditKey.Enter)
        {
            // Enter in a field ends the typing and accepts the panel, as a form's submit would.
            Accept();
        }
    }

    private void HandlePanelKey(in KeyStroke stroke)
    {
        switch (stroke.Key)
        {
            case EditKey.Escape:
                // At once, not after the frame's other keys: a quick Escape then Space closes the panel and then
                // starts the level, rather than pressing the panel's button first.
                DeliverBack();
                break;
            case EditKey.Enter:
                Accept();
                break;
            case EditKey.Space:
                // Space on a bare screen is its main action (start the level) whatever has the focus ring.
                Accept(screenMainAction: world.Panels.Top is { IsScreen: true });
                break;
            case EditKey.Tab:
                world.Panels.MoveFocus(stroke.Shift ? -1 : +1);
                break;
            case EditKey.Up: Arrow(new Vector2(0f, -1f), ScrollStep.LineUp); break;
            case EditKey.Down: Arrow(new Vector2(0f, 1f), ScrollStep.LineDown); break;
            case EditKey.Left: Arrow(new Vector2(-1f, 0f), null); break;
            case EditKey.Right: Arrow(new Vector2(1f, 0f), null); break;
            case EditKey.PageUp: Scroll(ScrollStep.PageUp); break;
            case EditKey.PageDown: Scroll(ScrollStep.PageDown); break;
            case EditKey.Home: Scroll(ScrollStep.Start); break;
            case EditKey.End: Scroll(ScrollStep.End); break;
        }
    }

    /// <summary>An arrow moves the top panel's focus that way; over a panel with nothing to focus, Up and Down scroll it.</summary>
    private void Arrow(Vector2 direction, ScrollStep? orScroll)
    {
        if (!world.Panels.MoveFocusToward(direction) && orScroll is { } step)
        {
            Scroll(step);
        }
    }

    /// <summary>The scroll keys move the first scroll region of the top panel.</summary>
    private void Scroll(ScrollStep step)
    {
        if (world.Panels.Top?.SceneObject.FindInTree<UiScrollRegion>() is { IsLive: true } region)
        {
            region.ScrollBy(step);
        }
    }

    private void Accept(bool screenMainAction = false)
    {
        if ((!screenMainAction && world.Panels.Accept()) || Blocked)
        {
            return;
        }

        acceptListeners.Clear();
        world.CollectComponents(acceptListeners);
        foreach (IAcceptListener listener in acceptListeners)
        {
            listener.OnAcceptPressed();
        }

        acceptListeners.Clear();
    }

    private void DeliverBack()
    {
        if (world.Panels.RequestBack())
        {
            return;
        }

        backListeners.Clear();
        world.CollectComponents(backListeners);
        bool blocked = Blocked;
        foreach (IBackButtonListener listener in backListeners)
        {
            if (!blocked || (listener is Component component && CanvasRegistry.CanvasOf(component.SceneObject) is { IgnoresInputBlock: true }))
            {
                listener.OnBackPressed();
            }
        }

        backListeners.Clear();
        if (!blocked)
        {
            world.BackButton.RaisePressed();
        }
    }

    private void Fill(Vector2 position, Vector2 delta)
    {
        data.ScreenPosition = position;
        data.PressPosition = press.PressPosition;
        data.Delta = delta;
        data.IsVirtual = press.Virtual;
        data.PressNumber = pressNumber;
    }
}
