/*
 * Handles the press on the finish platform's button, which OnStart wires to Hi. Hi takes one lock
 * off the next car, sends a marker flying and starts Win, which calls GamePlay.GameWin after a
 * wait. The lock count drops at once, but the car is freed only when the last marker arrives, in
 * FlyOff's callback.
 */
using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

/// <summary>The press on the finish platform's button: a lock flies off, the last one opens the cage, the level ends.</summary>
public sealed partial class LastPlatformObj
{
    private static readonly Vector3 MarkerTarget = new(0f, 2f, -1f);

    /// <summary>The ball pressed the platform's button: one lock breaks, and the level ends shortly after.</summary>
    public void Hi()
    {
        // Parented before the turn starts, so the ball is carried along while OnFrameTick eases
        // the platform to neutral.
        Play.ballController.Transform.SetParent(Transform, keepWorldPose: true);
        TouchRotate.Instance?.Close();
        turn = true;

        Car? next = CarManager.Instance.nextCar;
        if (next is null)
        {
            // Every skin is free: the play controller's own win sequence ends the level.
            return;
        }

        next.LockedNum = next.LockedNum - 1;
        bool isLocked = false;
        // Cases are locks left after this press, while Show counts them before it: at 3 it lights
        // [2], [3] and [4]; the press makes 2 and [2] flies off, leaving the pair Show lights for
        // 2.
        switch (next.LockedNum)
        {
            case 2:
                FlyOff(showGameObjs[2], null);
                break;
            case 1:
                FlyOff(showGameObjs[4], null);
                break;
            case 0:
                FlyOff(showGameObjs[3], next);
                isLocked = true;
                break;
        }

        Play.Partical_win.Copy(World, null, Vector3.Zero, Quaternion.Identity);
        SoundManager.Instance.PlayAudio2(MusicName.Win);
        StartRoutine(Win(isLocked));
    }

    public IEnumerator<Wait> Win(bool isLocked)
    {
        yield return Wait.ForSeconds(3f);
        Play.GameWin(isLocked);
    }

    private void FlyOff(SceneObject marker, Car? freed)
    {
        World.Tweens.MoveTo(marker.Transform, MarkerTarget, 0.5f).Then(() =>
        {
            if (freed is not null)
            {
                OpenCage(freed);
            }

            BreakLock(marker);
        });
    }

    private void OpenCage(Car freed)
    {
        Log.Info("笼子");
        World.Tweens.MoveTo(c1, new Vector3(1.155f, 0.224f, -0.483f), 0.3f);
        World.Tweens.MoveTo(c2, new Vector3(-1.8f, -0.18f, -1.625f), 0.3f);
        World.Tweens.MoveTo(c3, new Vector3(-0.159f, 5.251f, -0.078f), 1f);
        freed.Locked = false;
        // Show made this body kinematic to hang it; clearing that hands the ball back to physics.
        if (rig.Alive())
        {
            rig.IsKinematic = false;
        }
    }

    private static void BreakLock(SceneObject marker)
    {
        SceneObject? burst = PoolManager.Instance.GetObject(PoolName.Particle_suo);
        if (burst is not null)
        {
            burst.Transform.Position = marker.Transform.Position;
            burst.Switch(true);
        }

        marker.Destroy();
    }
}
