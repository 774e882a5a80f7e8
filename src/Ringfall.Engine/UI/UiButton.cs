using Ringfall.Engine.Objects;

namespace Ringfall.Engine.UI;

/// <summary>
/// A pressable widget: a press and a release on it run its listeners in the order they were added. Needs a
/// rectangle on the same object for hit testing (usually with an image to look at). While held it looks pressed
/// (darker and slightly smaller); while not <see cref="Interactable"/> it looks faded, ignores presses and still
/// stops them reaching what lies behind.
/// </summary>
public sealed class UiButton : Component, IPressTarget, IReleaseTarget, ITapTarget
{
    public const float PressedScale = 0.95f;
    public const float PressedShade = 0.8f;
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool snapshotStale;
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
        }
    }

    /// <summary>
    /// False for a stop of the keys and the pad only: the pointer passes through it to what lies behind, as if the
    /// button were not there (the start hint over the play area, which a press anywhere starts).
    /// </summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>A real press is being held on the button.</summary>
    public bool IsPressed { get; private set; }

    public void AddTapAction(Action listener)
    {
        listeners.Add(listener);
        snapshotStale = true;
    }

    public void ClearTapActions()
    {
        listeners.Clear();
        snapshotStale = true;
    }

    /// <summary>Acts as a player's click: runs the listeners if the button is live and interactable.</summary>
    public void Click()
    {
        if (!interactable || !IsLive)
        {
            return;
        }

        if (snapshotStale)
        {
            snapshot = [.. listeners];
            snapshotStale = false;
        }

        // A listener may change the listener list (or hide the button); the click still reaches everyone wired now.
        foreach (Action listener in snapshot)
        {
            listener();
        }
    }

    void IPressTarget.OnPress(PointerGesture gesture) => IsPressed = interactable && !gesture.IsVirtual;

    void IReleaseTarget.OnRelease(PointerGesture gesture) => IsPressed = false;

    void ITapTarget.OnTap(PointerGesture gesture) => Click();

    protected internal override void OnDisabled() => IsPressed = false;
}
