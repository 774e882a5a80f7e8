using System.Numerics;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// The world's open modal panels, in the order they opened (the last one is on top), and the pause they hold.
/// The pointer router hands it the back request, Enter/Space and Tab before anything else hears them: the top
/// panel closes, presses its button or moves its focus. Time holds are counted by holder: the first hold stops the
/// game's time and the last release puts back the time scale found at the first hold, so two pop-ups over each
/// other, or an advert over a pop-up, never let time run while one of them is still up.
/// </summary>
public sealed class PanelStack
{
    private readonly World world;
    private readonly List<UiPanel> open = [];
    private readonly List<object> timeHolders = [];
    private readonly List<Component> focusables = new(16);
    private float resumeScale = 1f;

    internal PanelStack(World world) => this.world = world;

    /// <summary>The open panels, bottom first.</summary>
    public IReadOnlyList<UiPanel> Open => open;

    /// <summary>
    /// The topmost open panel that may take input now (under an advert's input block, only the advert's): the last
    /// pop-up opened, else the bare screen's focus order.
    /// </summary>
    public UiPanel? Top => TopWhere(screen: false) ?? TopWhere(screen: true);

    /// <summary>Whether the arrow keys and the d-pad move the focus now rather than steer the game.</summary>
    public bool ArrowsMoveFocus => Top is { } top && (!top.IsScreen || top.ArrowKeysMoveFocus);

    /// <summary>
    /// The widget that shows the keyboard focus ring: the top panel's focused button, or its focused field while
    /// the field has the keyboard (once its text is accepted or left the field no longer looks focused).
    /// </summary>
    public Component? FocusRingTarget => Top?.Focused switch
    {
        UiTextInput { IsLive: true, Focused: false } => null,
        { IsLive: true } focused => focused,
        _ => null,
    };

    /// <summary>Stops the game's time until <paramref name="holder"/> (and every other holder) lets go.</summary>
    public void HoldTime(object holder)
    {
        if (timeHolders.Contains(holder))
        {
            return;
        }

        timeHolders.Add(holder);
        if (timeHolders.Count == 1)
        {
            resumeScale = world.Time.TimeScale;
            world.Time.TimeScale = 0f;
        }
    }

    public void ReleaseTime(object holder)
    {
        if (timeHolders.Remove(holder) && timeHolders.Count == 0)
        {
            world.Time.TimeScale = resumeScale;
        }
    }

    /// <summary>Gives the back request to the top panel; false when no panel took it (the game then hears it).</summary>
    public bool RequestBack()
    {
        bool blocked = world.InputBlock.Blocked;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            UiPanel panel = open[i];
            if (!panel.IsLive || panel.SceneObject.DestroyRequested ||
                (blocked && CanvasRegistry.CanvasOf(panel.SceneObject) is not { IgnoresInputBlock: true }))
            {
                continue;
            }

            switch (panel.IsScreen ? PanelBack.PassBeneath : panel.Back)
            {
                case PanelBack.Close:
                    panel.Close();
                    return true;
                case PanelBack.Swallow:
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Enter or Space: the top panel's focused button, else its default button, is clicked. True when a panel
    /// is open (it keeps the key from the game beneath, even with nothing to press).
    /// </summary>
    public bool Accept()
    {
        UiPanel? top = Top;
        if (top is null)
        {
            return false;
        }

        UiButton? target = top.Focused as UiButton is { IsLive: true, Interactable: true } focused ? focused : top.DefaultButton;
        if (target is null && top.IsScreen)
        {
            return false;
        }

        target?.Click();
        return true;
    }

    /// <summary>Tab (+1) or Shift+Tab (−1): the focus moves to the top panel's next button or text field, wrapping round.</summary>
    public bool MoveFocus(int direction)
    {
        UiPanel? top = Top;
        if (top is null)
        {
            return false;
        }

        focusables.Clear();
        CollectFocusables(top.Transform, top);
        if (focusables.Count == 0)
        {
            top.Focused = null;
            return true;
        }

        Component? current = world.PointerRouter.FocusedInput ?? top.Focused;
        int index = current is null ? -1 : focusables.IndexOf(current);
        int next = index < 0
            ? (direction < 0 ? focusables.Count - 1 : 0)
            : ((index + Math.Sign(direction == 0 ? 1 : direction)) % focusables.Count + focusables.Count) % focusables.Count;
        FocusOn(top, focusables[next]);
        focusables.Clear();
        return true;
    }

    /// <summary>
    /// An arrow key or the d-pad: the focus moves to the nearest button or field of the top panel that way on
    /// screen (so a grid is walked by rows and columns, a list by its rows). The first press only shows the focus,
    /// on the panel's first stop; at the edge it stays. False when no panel is open or it has nothing to focus.
    /// </summary>
    public bool MoveFocusToward(Vector2 direction)
    {
        UiPanel? top = Top;
        if (top is null)
        {
            return false;
        }

        focusables.Clear();
        CollectFocusables(top.Transform, top);
        if (focusables.Count == 0)
        {
            return false;
        }

        Component? current = world.PointerRouter.FocusedInput ?? top.Focused;
        Component? target = current is not null && focusables.Contains(current)
            ? FocusSearch.Nearest(current, focusables, direction, world.Viewport.Size)
            : focusables.FirstOrDefault();
        if (target is not null)
        {
            FocusOn(top, target);
        }

        focusables.Clear();
        return true;
    }

    private void FocusOn(UiPanel top, Component target)
    {
        top.Focused = target;
        for (Transform? t = target.Transform.Parent; t is not null && !ReferenceEquals(t, top.Transform); t = t.Parent)
        {
            if (t.SceneObject.Find<UiScrollRegion>() is { IsLive: true } region)
            {
                region.Reveal(target.SceneObject);
                break;
            }
        }

        if (target is UiTextInput field)
        {
            field.Focus();
        }
        else
        {
            world.PointerRouter.FocusedInput?.Unfocus();
        }
    }

    internal void Opened(UiPanel panel)
    {
        open.Remove(panel);
        open.Add(panel);
        Retime(panel);
    }

    internal void Closed(UiPanel panel)
    {
        open.Remove(panel);
        ReleaseTime(panel);
    }

    internal void Retime(UiPanel panel)
    {
        if (panel.IsOpen && panel.PausesGame)
        {
            HoldTime(panel);
        }
        else
        {
            ReleaseTime(panel);
        }
    }

    /// <summary>
    /// A widget moved off the picture (a start-screen button slid away in play) is no stop; one in a scrolling list
    /// is, wherever the list has scrolled it, since reaching it scrolls it into view.
    /// </summary>
    private bool OnScreen(SceneObject widget)
    {
        Vector2 size = world.Viewport.Size;
        if (world.Viewport.IsEmpty || InScrollRegion(widget) || UiLayout.ScreenRectOf(widget, size) is not { } rect)
        {
            return true;
        }

        return rect.X < size.X && rect.Y < size.Y && rect.X + rect.Width > 0f && rect.Y + rect.Height > 0f;
    }

    private static bool InScrollRegion(SceneObject widget)
    {
        for (Transform? t = widget.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.Find<UiScrollRegion>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private UiPanel? TopWhere(bool screen)
    {
        bool blocked = world.InputBlock.Blocked;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            UiPanel panel = open[i];
            if (panel.IsScreen == screen && panel.IsLive && !panel.SceneObject.DestroyRequested &&
                (!blocked || CanvasRegistry.CanvasOf(panel.SceneObject) is { IgnoresInputBlock: true }))
            {
                return panel;
            }
        }

        return null;
    }

    /// <summary>Live, interactable buttons and fields under the panel in hierarchy order, not those of a panel inside it.</summary>
    private void CollectFocusables(Transform node, UiPanel owner)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            SceneObject child = node.ChildAt(i).SceneObject;
            if (!child.IsLive || child.DestroyRequested || child.Find<UiPanel>() is { } inner && !ReferenceEquals(inner, owner))
            {
                continue;
            }

            if (child.Find<UiButton>() is { IsLive: true, Interactable: true } button && OnScreen(child))
            {
                focusables.Add(button);
            }
            else if (child.Find<UiTextInput>() is { IsLive: true, Interactable: true } field && OnScreen(child))
            {
                focusables.Add(field);
            }

            CollectFocusables(child.Transform, owner);
        }
    }
}
