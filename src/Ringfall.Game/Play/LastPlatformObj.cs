using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Play;

/// <summary>
/// The finish platform at the bottom of the tower. Once the last ring is gone it shows the next locked skin hanging
/// in a cage with a lock per remaining win; the ball's press on its button breaks one lock (the last one opens the
/// cage and frees the skin) and the level ends 3 s later.
/// </summary>
public sealed partial class LastPlatformObj : Component, IFrameTick
{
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
            shown.Switch(false);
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

        showGameObjs[0].Switch(true);
        showGameObjs[1].Switch(true);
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
        rig = ball.FindInTree<RigidBody>();
        if (rig is not null)
        {
            rig.IsKinematic = true;
        }
    }

    private void SetMarkers(bool first, bool cage, bool last)
    {
        showGameObjs[2].Switch(first);
        showGameObjs[3].Switch(cage);
        showGameObjs[4].Switch(last);
    }
}
