using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Routines;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

/// <summary>
/// The finish platform at the bottom of the tower. Once the last ring is gone it shows the next locked skin hanging
/// in a cage with a lock per remaining win; the ball's press on its button breaks one lock (the last one opens the
/// cage and frees the skin) and the level ends 3 s later.
/// </summary>
public sealed class LastPlatformObj : Component, IFrameTick
{
    private static readonly Vector3 MarkerTarget = new(0f, 2f, -1f);

    /// <summary>The platform's press button.</summary>
    public AnNuiObj m_AnNuiObj = null!;

    /// <summary>The next-skin display: [0] and [1] always shown with it, [2] to [4] lock markers, [3] the cage's own lock.</summary>
    public SceneObject[] showGameObjs = [];

    /// <summary>Where the next skin's ball hangs.</summary>
    public Transform spawnPoint = null!;

    /// <summary>The reward level's platform shows nothing.</summary>
    public bool isReward;

    /// <summary>Body of the displayed ball.</summary>
    public RigidBody? rig;

    /// <summary>The cage parts that fly off when it opens.</summary>
    public Transform c1 = null!;
    public Transform c2 = null!;
    public Transform c3 = null!;

    /// <summary>The display has been set up in this level attempt.</summary>
    public bool show;

    public MeshRenderer MeshRenderer = null!;

    /// <summary>The platform eases back to the neutral rotation.</summary>
    public bool turn;

    private static GamePlay Play => GamePlay.Instance!;

    protected override void OnStart()
    {
        show = false;
        foreach (SceneObject shown in showGameObjs)
        {
            shown.SetActive(false);
        }

        m_AnNuiObj.Init(Hi);
    }

    public void OnFrameTick()
    {
        if (turn)
        {
            Transform.Rotation = Euler.Nlerp(Transform.Rotation, Quaternion.Identity, 15f * World.Time.DeltaTime);
        }
    }

    public void SetColor() => MeshRenderer.Materials = Play.CurrentBgAndColor.dibuyuanhuan;

    /// <summary>The tower is empty: hang the next prize in its cage with as many locks as it still needs.</summary>
    public void Show()
    {
        if (show || isReward)
        {
            return;
        }

        show = true;
        Car? next = CarManager.Instance.nextCar;
        if (next is null)
        {
            return;
        }

        showGameObjs[0].SetActive(true);
        showGameObjs[1].SetActive(true);
        switch (next.LockedNum)
        {
            case 3:
                SetMarkers(true, true, true);
                break;
            case 2:
                SetMarkers(false, true, true);
                break;
            case 1:
                SetMarkers(false, true, false);
                break;
        }

        SceneObject ball = Play.balls[next.ID].Copy(spawnPoint);
        ball.Transform.LocalPosition = Vector3.Zero;
        ball.Transform.LocalRotation = Quaternion.Identity;
        rig = ball.GetComponentInChildren<RigidBody>();
        if (rig is not null)
        {
            rig.IsKinematic = true;
        }
    }

    /// <summary>The ball pressed the platform's button: one lock breaks, and the level ends shortly after.</summary>
    public void Hi()
    {
        Play.ballController.Transform.SetParent(Transform, worldPositionStays: true);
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

        Play.Partical_win.Copy(null, Vector3.Zero, Quaternion.Identity);
        SoundManager.Instance.PlayAudio2(MusicName.Win);
        StartRoutine(Win(isLocked));
    }

    public IEnumerator<Wait> Win(bool isLocked)
    {
        yield return Wait.ForSeconds(3f);
        Play.GameWin(isLocked);
    }

    private void SetMarkers(bool first, bool cage, bool last)
    {
        showGameObjs[2].SetActive(first);
        showGameObjs[3].SetActive(cage);
        showGameObjs[4].SetActive(last);
    }

    private void FlyOff(SceneObject marker, Car? freed)
    {
        World.Tweens.MoveTo(marker.Transform, MarkerTarget, 0.5f).OnComplete(() =>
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
            burst.SetActive(true);
        }

        marker.Destroy();
    }
}
