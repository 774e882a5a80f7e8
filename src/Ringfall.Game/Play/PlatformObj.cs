using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.Play;

/// <summary>
/// One ring of the tower: solid parts, one breakable part, piece markers that show the current ring, anchors for
/// obstacles, coins and a lock. It colors itself, is laid out when it reaches the top, can be locked, turned
/// (eased to a fixed yaw, free of obstacles) and broken.
/// </summary>
public sealed class PlatformObj : Component, IFrameTick
{
    // Scratch space of a break, emptied before the break returns; one per thread, so worlds run side by side
    // (tests) never share it.
    [ThreadStatic]
    private static List<Collider>? colliders;

    /// <summary>The layout may lock this ring; only such a ring can carry a wall.</summary>
    public bool canLock;

    /// <summary>A reward-level ring: <see cref="rewardPians"/> stand in for <see cref="pians"/> and breaking it pays once.</summary>
    public bool isReward;

    /// <summary>Where the lock visual goes.</summary>
    public Transform m_locked = null!;

    public Transform[] m_WallPoint = [];

    /// <summary>Piece markers: shown while the ring is current; a hit near one is perfect.</summary>
    public SceneObject[] pians = [];

    /// <summary>The solid parts; they fly off when the ring breaks.</summary>
    public MeshRenderer[] Yuanhuans = [];

    /// <summary>The see-through parts.</summary>
    public MeshRenderer[] TouMingHuan = [];

    /// <summary>Anchors for spikes, coins and the button; the layout uses them up.</summary>
    public List<Transform> SpawnPoints = [];

    /// <summary>The breakable part acts as a solid surface until the ring's button is pressed.</summary>
    public bool locked;

    public bool turn;

    /// <summary>What a button press or a turn removes: spikes, walls, moving obstacles and the lock (not coins, not the button).</summary>
    public List<SceneObject> SpwanObjects = [];

    public SceneObject[] rewardPians = [];

    /// <summary>World rotation a turned ring eases to.</summary>
    public Quaternion targetQua = Euler.ToRotation(0f, 180f, 0f);

    /// <summary>The reward of this ring has been paid.</summary>
    public bool getReward;

    private Action? buttonAction;

    /// <summary>What the ring's lock button does: made once with the ring, so laying out a lock allocates no delegate.</summary>
    public Action ButtonAction => buttonAction ??= OnAnNuiCol;

    protected override void OnCreated() => buttonAction = OnAnNuiCol;

    protected override void OnStart() => SetColor();

    public void OnFrameTick()
    {
        if (turn)
        {
            Transform.Rotation = Euler.Nlerp(Transform.Rotation, targetQua, 15f * World.Time.DeltaTime);
        }
    }

    public void SetColor()
    {
        var theme = GamePlay.Instance!.CurrentBgAndColor;
        foreach (MeshRenderer renderer in Yuanhuans)
        {
            renderer.Material = theme.yuanhuan;
        }

        foreach (MeshRenderer renderer in TouMingHuan)
        {
            renderer.Material = theme.toumingyuanhuan;
        }
    }

    public void SetPian(bool b)
    {
        if (turn)
        {
            return;
        }

        foreach (SceneObject pian in isReward ? rewardPians : pians)
        {
            pian.Switch(b);
        }
    }

    /// <summary>The ring has become the top ring: the level's layout places its obstacles.</summary>
    public void Spawn()
    {
        if (turn)
        {
            return;
        }

        SpwanObjects.Clear();
        GamePlay.Instance!.m_Spawn.Spwan(this, SpawnPoints, m_WallPoint);
    }

    /// <summary>The ring's button was pressed: the lock and the ring's obstacles go.</summary>
    public void OnAnNuiCol()
    {
        foreach (SceneObject placed in SpwanObjects)
        {
            SceneObject.Destroy(placed);
            locked = false;
        }
    }

    /// <summary>
    /// Takes the ring off the turning part (it still rises with the tower), clears it and lets it settle at the
    /// common yaw, so the ball can drop through it without steering.
    /// </summary>
    public void Turn()
    {
        turn = true;
        Transform.SetParent(GamePlay.Instance!.Transform, keepWorldPose: true);
        foreach (SceneObject pian in pians)
        {
            pian.Switch(false);
        }

        OnAnNuiCol();
    }

    /// <summary>The ball broke the ring: its solid parts fly off and the rest goes at the end of the frame.</summary>
    public void Clear()
    {
        if (isReward && !getReward)
        {
            GamePlay.Instance!.GetReward();
            getReward = true;
        }

        foreach (MeshRenderer part in Yuanhuans)
        {
            part.Transform.SetParent(null, keepWorldPose: true);
            // Debris: a falling piece must not sweep the ball down through the rings below.
            List<Collider> found = colliders ??= [];
            part.SceneObject.CollectInTree(found, includeInactive: true);
            foreach (Collider collider in found)
            {
                collider.Enabled = false;
            }

            found.Clear();
            // The ring's templates give each solid part its flight, switched off until the break; a second break in
            // the same frame must not make the part fly twice as fast.
            if (part.Find<PlatformMove>() is { } flight)
            {
                flight.Enabled = true;
            }
            else
            {
                part.Add<PlatformMove>();
            }
        }

        SceneObject.Destroy();
    }
}
