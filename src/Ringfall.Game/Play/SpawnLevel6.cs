using System.Numerics;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;

namespace Ringfall.Game.Play;

/// <summary>
/// The layout of normal levels. When a ring reaches the top it gets spike clusters, perhaps one moving obstacle
/// or a wall, perhaps a lock with its button, and perhaps coins, all placed relative to where the ball is then.
/// Fixed hazards never come within 30 degrees of the ball's side of the tower.
/// </summary>
public sealed partial class SpawnLevel6 : ISpawn
{
    private const float SafeAngle = 30f;
    private const float ButtonWallClearance = 20f;
    private const int MostSpawnPoints = 64;
    private readonly List<MeshRenderer> renderers = [];

    // A cluster's split of the spawn points, kept between clusters so a lift inside a contact allocates no lists;
    // made with room for every spawn point of a ring when the level is built.
    private readonly List<Transform> far = new(MostSpawnPoints);
    private readonly List<Transform> used = new(MostSpawnPoints);
    private readonly Predicate<Transform> isUsed;

    /// <summary>The ring being laid out.</summary>
    public PlatformObj? platformObj;

    /// <summary>The ball's direction from the tower's axis, flat.</summary>
    public Vector3 dir;

    public int m_jianduiNum;
    public int m_jianciMaxNum;
    public bool m_yidongjianci;
    public bool m_wall;
    public bool m_yidongwall;
    public bool m_locekd;

    public SpawnLevel6(int jianduiNum, int jianciMaxNum, bool yidongjianci, bool wall, bool yidongwall, bool locked)
    {
        m_jianduiNum = jianduiNum;
        m_jianciMaxNum = jianciMaxNum;
        m_yidongjianci = yidongjianci;
        m_wall = wall;
        m_yidongwall = yidongwall;
        m_locekd = locked;
        isUsed = used.Contains;
    }

    private static GamePlay Play => GamePlay.Instance!;

    /// <summary>The rolls of the world the ring being laid out lives in.</summary>
    private GameRandom Rolls => platformObj!.World.Random;

    public void Spwan(PlatformObj platformObj, List<Transform> jianci, Transform[] wall)
    {
        this.platformObj = platformObj;
        Vector3 ball = Play.ballController.Transform.Position;
        dir = new Vector3(ball.X, 0f, ball.Z);

        for (int i = 0; i < m_jianduiNum; i++)
        {
            SpawnJianCi(jianci);
        }

        int kind = Rolls.Range(0, platformObj.canLock ? 3 : 2);
        switch (kind)
        {
            case 0 when m_yidongjianci && Rolls.Range(0, 10) >= 6:
                SpawnYiDongJianCi(platformObj.Transform);
                break;
            case 1 when m_yidongwall && Rolls.Range(0, 10) >= 6:
                SpawnYiDongWall(platformObj.Transform);
                break;
            case 2 when m_wall && Rolls.Range(0, 10) >= 6:
                SpawnWall(wall);
                break;
        }

        if (m_locekd && platformObj.canLock && Rolls.Range(0, 10) >= 5)
        {
            SpwanLockObj(platformObj);
        }

        SpawnCoins(jianci);
    }

    /// <summary>Angle in degrees between two directions; 0 when either is (nearly) zero.</summary>
    internal static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        return PortableFunctions.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * 57.29578f;
    }

    private static SceneObject Place(Template template, Transform parent, Vector3 localPosition)
    {
        SceneObject placed = template.Copy(parent);
        placed.Transform.LocalPosition = localPosition;
        placed.Transform.LocalRotation = Quaternion.Identity;
        return placed;
    }

    /// <summary>
    /// One cluster on the points far enough from the ball: count + 2 consecutive points, the first and last left
    /// empty as gaps. The points it took, and every point near the ball, leave the list.
    /// </summary>
    private void SpawnJianCi(List<Transform> lst)
    {
        far.Clear();
        used.Clear();
        foreach (Transform point in lst)
        {
            Vector3 forward = point.Forward;
            forward.Y = 0f;
            (Angle(forward, dir) > SafeAngle ? far : used).Add(point);
        }

        int count = Rolls.Range(1, m_jianciMaxNum + 1);
        for (int j = 0; j <= count + 1; j++)
        {
            if (j >= far.Count)
            {
                Log.Warning($"Ring '{platformObj!.SceneObject.Name}' has too few free spawn points for a cluster of {count} spikes.");
                break;
            }

            if (!used.Contains(far[j]))
            {
                used.Add(far[j]);
            }

            if (j != 0 && j != count + 1)
            {
                platformObj!.SpwanObjects.Add(Place(Play.ZhangAiWu, far[j], Play.ZhangAiPos));
            }
        }

        lst.RemoveAll(isUsed);
    }

    private void Paint(SceneObject placed)
    {
        renderers.Clear();
        placed.CollectInTree(renderers, includeInactive: true);
        foreach (MeshRenderer renderer in renderers)
        {
            renderer.Material = Play.CurrentBgAndColor.yuanhuan;
        }

        renderers.Clear();
    }
}
