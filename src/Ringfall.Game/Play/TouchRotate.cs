using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.UI;
using Ringfall.Game.Core;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Play;

/// <summary>
/// The one-finger control: a horizontal drag anywhere turns the tower under the ball. Two short side rays from the
/// ball stop the turn when a wall would swing into it; the tower is then snapped back to the wall's stop angle.
/// It also runs the screens' first-touch action once.
/// </summary>
public sealed class TouchRotate : Component, IFrameTick, IPressTarget, IReleaseTarget, IDragTarget
{
    private const float MaxStepPixels = 20f;
    private const float RightStopYaw = 195f;
    private const float LeftStopYaw = 160f;

    /// <summary>The drag of the world the game runs in: the last one created.</summary>
    public static TouchRotate? Instance
    {
        get => InstanceSlot<TouchRotate>.Running.Value;
        set => InstanceSlot<TouchRotate>.Running.Value = value;
    }

    /// <summary>The turning part of the tower.</summary>
    public Transform target = null!;

    /// <summary>The current ball; the side rays start at it.</summary>
    public Transform? Ball;

    /// <summary>Balls rolled by the drag; each shadow adds and removes its own.</summary>
    public List<BallShadow> rotateBalls = [];

    /// <summary>Pointer position at the end of the previous processed frame, in screen pixels.</summary>
    public Vector3 LastPos;

    /// <summary>A press is in progress.</summary>
    public bool isDown;

    /// <summary>Degrees of tower yaw per pixel of drag.</summary>
    public float speed = 0.7f;

    /// <summary>Run once, at the first press.</summary>
    public Action? fristAction;

    /// <summary>No wall to the ball's left: a rightward drag may turn the tower.</summary>
    public bool canRight;

    /// <summary>No wall to the ball's right: a leftward drag may turn the tower.</summary>
    public bool canLeft;

    /// <summary>Length of the side rays; the drag itself sets it.</summary>
    public float rightLeftLineDis = 0.4f;

    /// <summary>Layers the side rays test: the walls.</summary>
    public int LayerMask = Layers.MaskOf(Layers.Walls);

    /// <summary>What the latest side ray that hit something found.</summary>
    public Transform? hit;

    protected override void OnCreated() => Instance = this;

    // The scene's end: let go of it, so the collector need not keep the whole old level while the next is built.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void OnPress(PointerGesture gesture)
    {
        if (isDown)
        {
            return;
        }

        isDown = true;
        RunFirstAction();

        LastPos = CurrentPointer();
    }

    public void OnRelease(PointerGesture gesture) => isDown = false;

    /// <summary>Runs the stored first-press action once and empties the slot; the start keys use it too.</summary>
    public void RunFirstAction()
    {
        if (fristAction is { } action)
        {
            fristAction = null;
            action();
        }
    }

    public void OnDragMove(PointerGesture gesture)
    {
        // The frame tick measures the drag from the pointer position.
    }

    public void Close() => Enabled = false;

    public void Rest() => Enabled = true;

    public void RotateBall(float inputX)
    {
        for (int i = 0; i < rotateBalls.Count; i++)
        {
            rotateBalls[i].RotateBall(inputX);
        }
    }

    public void OnFrameTick()
    {
        if (World.Time.TimeScale == 0f)
        {
            return;
        }

        CastSideRays();
        if (!isDown)
        {
            return;
        }

        Vector3 pointer = CurrentPointer();
        float inputX = Math.Clamp(pointer.X - LastPos.X, -MaxStepPixels, MaxStepPixels);
        rightLeftLineDis = Math.Clamp(inputX * 0.2f, 0.4f, 2f);
        if ((inputX > 0f && canRight) || (inputX < 0f && canLeft))
        {
            // A rightward drag lowers the yaw.
            target.RotateLocal(Axes.Up, -inputX * speed * GameSettings.Current.DragSensitivity);
            RotateBall(inputX);
        }
        else if (inputX > 0f)
        {
            SnapToWall(RightStopYaw);
        }
        else if (inputX < 0f)
        {
            SnapToWall(LeftStopYaw);
        }

        LastPos = pointer;
    }

    private void CastSideRays()
    {
        if (!Ball.Alive())
        {
            return;
        }

        Vector3 origin = Ball.Position;
        if (World.Physics.CastRay(origin, Vector3.UnitX, out RayHit rightHit, rightLeftLineDis, LayerMask))
        {
            canLeft = false;
            hit = rightHit.Transform;
        }
        else
        {
            canLeft = true;
        }

        if (World.Physics.CastRay(origin, -Vector3.UnitX, out RayHit leftHit, rightLeftLineDis, LayerMask))
        {
            canRight = false;
            hit = leftHit.Transform;
        }
        else
        {
            canRight = true;
        }
    }

    // Turns the tower root so that the wall the ray found stands at the stop yaw beside the ball.
    private void SnapToWall(float stopYaw)
    {
        if (!hit.Alive())
        {
            return;
        }

        Transform root = GamePlay.Instance!.Transform;
        Vector3 angles = root.Angles;
        angles.Y -= hit.Angles.Y - stopYaw;
        root.Angles = angles;
    }

    private Vector3 CurrentPointer() => new(World.Pointer.Position, 0f);
}
