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
public sealed partial class AutoPlayer : Component, IFrameTick
{
    private const float MaxPixelsPerFrame = 18f;
    private const float AlignedDegrees = 2f;
    private const float SafeHeightOverSpikes = 0.45f;

    private readonly List<Collider> scratch = [];
    private readonly List<SteeringPlan.Obstacle> obstacles = [];
    private readonly PointerHand hand = new();
    private float buttonCooldown;
    private int turningSign;
    private int reviveAttempts;
    private float coveredSeconds;

    /// <summary>The name of the bot's object.</summary>
    public const string ObjectName = "AutoPlayer";

    /// <summary>
    /// Puts a bot into the world that survives scene loads and plays every level. A host without input of its own
    /// (headless) gets the event system's dispatch, so the bot's presses are delivered as a window's would be.
    /// </summary>
    public static AutoPlayer Attach(World world)
    {
        world.InputPhase ??= () => world.PointerRouter.Dispatch(world.Viewport.Size);
        Unattended.Mark(world);
        var host = new SceneObject(world, ObjectName);
        host.KeepAcrossSceneLoads();
        return host.Add<AutoPlayer>();
    }

    public void OnFrameTick()
    {
        Vector2 viewport = World.Viewport.Size;
        if (viewport.X <= 0f || viewport.Y <= 0f)
        {
            return;
        }

        buttonCooldown -= World.Time.RealDeltaTime;
        if (World.InputBlock.Blocked)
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

        if (!play.ballController.Alive() || !play.ballController.SceneObject.IsOn)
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
        if (touch is null || !touch.IsLive)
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
            coveredSeconds += World.Time.RealDeltaTime;
            if (coveredSeconds > 1f)
            {
                coveredSeconds = 0f;
                hand.Lift();
                DismissCover(viewport);
            }

            return;
        }

        coveredSeconds = 0f;

        SteeringPlan plan = SteeringPlan.For(play, scratch, obstacles, turningSign);
        scratch.Clear(); // the bot outlives the level: it must not keep the colliders of a ring it looked at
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

    private static float TopHeight(GamePlay play) =>
        play.m_tierList.Count > 0 && play.m_tierList[^1].Alive() ? play.m_tierList[^1].Transform.Position.Y : play.m_LastPlatformObj.Transform.Position.Y;

    // Low in the middle of the screen, clear of the HUD's buttons.
    private static Vector2 PlayAreaPoint(Vector2 viewport) => new(viewport.X * 0.5f, viewport.Y * 0.62f);

    protected override void OnCreated() => hand.Pointer = World.Pointer;
}
