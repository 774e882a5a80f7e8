using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;

namespace Ringfall.Game.Autoplay;

/// <summary>
/// Plays the game through the pointer, as a player would: presses to start, drags to bring the breakable part (or,
/// on a locked ring, the button) under the ball while keeping walls and spikes out of its way, and on game over
/// takes the revive or replays. It only queues pointer events; the event system delivers them like a finger's.
/// </summary>
public sealed class AutoPlayer : Component, IFrameTick
{
    private const float MaxPixelsPerFrame = 18f;
    private const float AlignedDegrees = 2f;
    private const float SafeHeightOverSpikes = 0.45f;

    private readonly List<Collider> scratch = [];
    private readonly PointerHand hand = new();
    private float buttonCooldown;
    private int turningSign;
    private int reviveAttempts;
    private float coveredSeconds;
    private readonly List<UiButton> buttons = [];

    /// <summary>
    /// Puts a bot into the world that survives scene loads and plays every level. A host without input of its own
    /// (headless) gets the event system's dispatch, so the bot's presses are delivered as a window's would be.
    /// </summary>
    public static AutoPlayer Attach(World world)
    {
        world.InputPhase ??= () => EventSystem.Dispatch(world, new Vector2(Screen.Width, Screen.Height));
        var host = new SceneObject(world, "AutoPlayer");
        host.KeepAcrossSceneLoads();
        return host.AddComponent<AutoPlayer>();
    }

    public void OnFrameTick()
    {
        Vector2 viewport = new(Screen.Width, Screen.Height);
        if (viewport.X <= 0f || viewport.Y <= 0f)
        {
            return;
        }

        buttonCooldown -= World.Time.UnscaledDeltaTime;
        if (InputBlock.Blocked)
        {
            // A full-screen advert: close it once its close button is up, as a player would.
            hand.Lift();
            TapButton("Close", viewport);
            return;
        }

        GamePlay? play = GamePlay.Instance;
        if (play is null || !play.Alive())
        {
            hand.Lift();
            return;
        }

        if (!play.ballController.Alive() || !play.ballController.SceneObject.ActiveSelf)
        {
            OnGameOver(viewport);
            return;
        }

        reviveAttempts = 0;
        Steer(play, viewport);
    }

    private void Steer(GamePlay play, Vector2 viewport)
    {
        TouchRotate? touch = TouchRotate.Instance;
        if (touch is null || !touch.IsActiveAndEnabled)
        {
            hand.Lift();
            return;
        }

        if (!hand.IsDown)
        {
            hand.PressAt(PlayAreaPoint(viewport));
            return;
        }

        if (!touch.isDown)
        {
            // The press went to something over the play area (a pop-up panel): after a moment, close it.
            coveredSeconds += World.Time.UnscaledDeltaTime;
            if (coveredSeconds > 1f)
            {
                coveredSeconds = 0f;
                hand.Lift();
                DismissCover(viewport);
            }

            return;
        }

        coveredSeconds = 0f;

        SteeringPlan plan = SteeringPlan.For(play, scratch, turningSign);
        if (!plan.HasTarget || MathF.Abs(plan.Turn) < AlignedDegrees)
        {
            turningSign = 0;
            return;
        }

        turningSign = MathF.Sign(plan.Turn);

        float ballHeight = play.ballController.Transform.Position.Y - TopHeight(play);
        if (plan.CrossesSpikes && ballHeight < SafeHeightOverSpikes)
        {
            return;
        }

        // A rightward drag lowers the tower's yaw by speed degrees per pixel. The finger's last slide reaches the
        // touch input only in the next frame, so what it has not taken in yet already counts.
        float pending = hand.X - touch.LastPos.X;
        float pixels = Math.Clamp((-plan.Turn / touch.speed) - pending, -MaxPixelsPerFrame, MaxPixelsPerFrame);
        if (MathF.Abs(pixels) >= 0.5f)
        {
            hand.MoveBy(pixels, viewport, PlayAreaPoint(viewport));
        }
    }

    private void OnGameOver(Vector2 viewport)
    {
        hand.Lift();
        if (buttonCooldown > 0f)
        {
            return;
        }

        // Revive while the offer stands; if no video comes, replay once the replay button is up.
        SceneObject? revive = HudButton("btnVideoLife");
        SceneObject? replay = HudButton("btnReplay");
        SceneObject? choice = revive is not null && (reviveAttempts < 3 || replay is null) ? revive : replay;
        if (choice is not null && Tap(choice, viewport) && ReferenceEquals(choice, revive))
        {
            reviveAttempts++;
        }
    }

    private void TapButton(string name, Vector2 viewport)
    {
        if (buttonCooldown <= 0f && HudButton(name) is { } button)
        {
            Tap(button, viewport);
        }
    }

    private bool Tap(SceneObject button, Vector2 viewport)
    {
        if (UiLayout.ScreenCenterOf(button, viewport) is not { } centre)
        {
            return false;
        }

        hand.Tap(centre);
        buttonCooldown = 0.8f;
        return true;
    }

    private void DismissCover(Vector2 viewport)
    {
        SceneObject? cover = EventSystem.RaycastAt(World, viewport, PlayAreaPoint(viewport));
        if (cover is null || cover.GetComponent<TouchRotate>() is not null)
        {
            return;
        }

        // The nearest enclosing widget that holds buttons is the panel: press its close button, or its first one.
        for (Transform? level = cover.Transform; level is not null && level.SceneObject.GetComponent<Canvas>() is null; level = level.Parent)
        {
            if (PanelButton(level) is { } pick)
            {
                Tap(pick.SceneObject, viewport);
                return;
            }
        }
    }

    private UiButton? PanelButton(Transform panel)
    {
        buttons.Clear();
        panel.SceneObject.GetComponentsInChildren(buttons);
        UiButton? pick = null;
        foreach (UiButton button in buttons)
        {
            bool closes = button.SceneObject.Name.Contains("Close", StringComparison.OrdinalIgnoreCase);
            if (button.Interactable && (pick is null || closes))
            {
                pick = button;
                if (closes)
                {
                    break;
                }
            }
        }

        buttons.Clear();
        return pick;
    }

    private SceneObject? HudButton(string name)
    {
        IReadOnlyList<SceneObject> roots = World.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveSelf && FindActive(roots[i].Transform, name) is { } found)
            {
                return found.GetComponent<UiButton>() is { Interactable: true } ? found : null;
            }
        }

        return null;
    }

    private static SceneObject? FindActive(Transform parent, string name)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                continue;
            }

            if (string.Equals(child.Name, name, StringComparison.Ordinal))
            {
                return child.SceneObject;
            }

            if (FindActive(child, name) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }

    private static float TopHeight(GamePlay play) =>
        play.m_tierList.Count > 0 && play.m_tierList[^1].Alive() ? play.m_tierList[^1].Transform.Position.Y : play.m_LastPlatformObj.Transform.Position.Y;

    // Low in the middle of the screen, clear of the HUD's buttons.
    private static Vector2 PlayAreaPoint(Vector2 viewport) => new(viewport.X * 0.5f, viewport.Y * 0.62f);
}
