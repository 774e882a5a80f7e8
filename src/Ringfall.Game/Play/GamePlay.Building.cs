using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Templates;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Play;

public sealed partial class GamePlay
{
    private const float RingHeight = 0.18f;
    private static readonly Vector3 PlatformOffset = new(0f, -0.36f, 0f);
    private static readonly Vector3 BallStart = new(0f, 1.99f, -1.286f);
    private static readonly Vector3 RewardBallStartA = new(-0.9f, 1.99f, -0.87f);
    private static readonly Vector3 RewardBallStartB = new(0.9f, 1.99f, -0.87f);

    /// <summary>One row of the level table.</summary>
    public sealed class LevelMessage
    {
        /// <summary>Exclusive upper bound: the row serves the level indices below it that no earlier row serves.</summary>
        public int level;

        /// <summary>Spike clusters: x at the first level of each block of five, y at the fifth.</summary>
        public Vector2 jianciduiRange;

        /// <summary>Most spikes in one cluster.</summary>
        public int jianciMaxNum;

        public bool yidongjianci;
        public bool wall;
        public bool yidongwall;
        public bool locked;
    }

    /// <summary>The first row whose bound lies above the level index; the last row past the end of the table.</summary>
    public static LevelMessage ChooseLevelRow(IReadOnlyList<LevelMessage> table, int levelIndex)
    {
        foreach (LevelMessage row in table)
        {
            if (row.level > levelIndex)
            {
                return row;
            }
        }

        return table[^1];
    }

    /// <summary>
    /// Spike clusters per ring: blends the row's range across each block of five levels and rounds halves to the
    /// even neighbour, so (1, 3) gives 1, 2, 2, 2, 3.
    /// </summary>
    public static int ClusterCount(Vector2 range, int levelIndex)
    {
        float t = Math.Clamp(levelIndex % 5 * 0.25f, 0f, 1f);
        float v = range.X + ((range.Y - range.X) * t);
        return (int)MathF.Round(v, MidpointRounding.ToEven);
    }

    public void SpawnNormalLevel()
    {
        int levelIndex = PlayerManager.Instance.player.CurrentLevel;
        LevelMessage row = ChooseLevelRow(levelMessage, levelIndex);
        m_Spawn = new SpawnLevel6(ClusterCount(row.jianciduiRange, levelIndex), row.jianciMaxNum, row.yidongjianci,
            row.wall, row.yidongwall, row.locked);
        SpawnFinishPlatform();

        for (int i = 0; i < tier; i++)
        {
            int m = World.Random.Range(0, 72);
            int k = World.Random.Range(0, gameObjs0.Length);
            SpawnRing(gameObjs0[k], i, m);
        }

        tier = m_tierList.Count;
        PlatformObj top = m_tierList[^1];
        top.SetPian(true);
        int j = World.Random.Range(-1, 2);
        top.Transform.LocalRotation = Euler.ToRotation(0f, (90f * j) + 30f, 0f);
        PlaceTowerRoot();
    }

    public void SpawnRewardLevel()
    {
        m_Spawn = new SpawnLevelReawd();
        SpawnFinishPlatform();
        m_LastPlatformObj.isReward = true;

        for (int i = 0; i < tier; i++)
        {
            SpawnRing(rewardGameObjs, i, World.Random.Range(0, 72));
        }

        tier = m_tierList.Count;
        foreach (SceneObject pian in m_tierList[^1].rewardPians)
        {
            pian.Switch(true);
        }

        PlaceTowerRoot();
    }

    /// <summary>Creates or replaces the ball of a normal level; the skin shop calls it after a change of skin.</summary>
    public void SpawnNormalLevelPlayer()
    {
        if (ballController.Alive())
        {
            ballController.SceneObject.Destroy();
        }

        Car skin = CarManager.Instance.currentCar;
        SceneObject ball = SpawnBall(skin.ID, BallStart);
        ballController = ball.FindInTree<BallController>()!;
        TouchRotate.Instance!.Ball = ball.Transform;
        effectName0 = ballController.effectName;
        SetCurrentColor(ballController.colorId);
    }

    /// <summary>The reward level's two balls: the current skin plays, the freed skin's visual rides beside it.</summary>
    public void SpawnRewardLevelPlayer()
    {
        CarManager cars = CarManager.Instance;
        SceneObject ballA = SpawnBall(cars.currentCar.ID, RewardBallStartA);
        ballController = ballA.FindInTree<BallController>()!;
        TouchRotate.Instance!.Ball = ballA.Transform;
        player0 = ballA.Transform;
        effectName0 = ballController.effectName;

        SceneObject ballB = SpawnBall(cars.nextCar!.ID, RewardBallStartB);
        effectName1 = ballB.FindInTree<BallController>()!.effectName;
        player1 = ballB.Transform.ChildAt(0);
        player1.SetParent(ballA.Transform, keepWorldPose: true);
        ballB.Destroy();
        SetCurrentColor(ballController.colorId);
    }

    private SceneObject SpawnBall(int skinId, Vector3 position)
    {
        SceneObject ball = balls[skinId].Copy(World);
        ball.Transform.Position = position;
        return ball;
    }

    private void SpawnFinishPlatform()
    {
        SceneObject platform = bottomObj.Copy(m_RotateTransform);
        platform.Transform.LocalPosition = PlatformOffset;
        platform.Transform.LocalRotation = Quaternion.Identity;
        m_LastPlatformObj = platform.Find<LastPlatformObj>()!;
    }

    private void SpawnRing(Template template, int index, int rotationStep)
    {
        SceneObject ringObject = template.Copy(m_RotateTransform);
        ringObject.Transform.LocalPosition = new Vector3(0f, RingHeight * index, 0f);
        ringObject.Transform.Rotation = Euler.ToRotation(0f, 5f * rotationStep, 0f);
        PlatformObj ring = ringObject.Find<PlatformObj>()!;
        ring.SetPian(false);
        m_tierList.Add(ring);
    }

    // Puts the top ring at world height 0.
    private void PlaceTowerRoot() => Transform.Position = new Vector3(0f, -RingHeight * (tier - 1), 0f);
}
