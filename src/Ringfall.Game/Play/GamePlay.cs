using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Shake;
using Ringfall.Engine.Templates;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Play;

/// <summary>
/// The play controller: one level attempt from the scene load to the next load. It builds the tower and the ball,
/// lifts the tower after every break and hands the new top ring its obstacles, scores the breaks, and ends the
/// attempt with a win (next level or the reward level) or a death with the offer to revive.
/// Its scene object is the tower root; the lift moves it.
/// </summary>
public sealed partial class GamePlay : Component, IFrameTick
{
    public static GamePlay? Instance;

    /// <summary>True in the reward scene.</summary>
    public bool m_Reward;

    /// <summary>The turning part of the tower: rings, the finish platform and splash marks live under it.</summary>
    public Transform m_RotateTransform = null!;

    /// <summary>Ball template per skin id.</summary>
    public Template[] balls = [];

    /// <summary>Ring templates of normal levels.</summary>
    public Template[] gameObjs0 = [];

    /// <summary>The finish platform.</summary>
    public Template bottomObj = null!;

    /// <summary>Rings to build; after building, the number built.</summary>
    public int tier = 1;

    public BallController ballController = null!;

    /// <summary>Pool names of the splash marks of the first and second ball.</summary>
    public string effectName0 = "";
    public string effectName1 = "";

    public bool isUp;
    public float upTimer;
    public Vector3 targetPos;
    public Vector3 currentPos;

    /// <summary>One ring height.</summary>
    public Vector3 tierPos = new(0f, 0.18f, 0f);

    /// <summary>The live rings, bottom first; the last one is the top ring.</summary>
    public List<PlatformObj> m_tierList = [];


    public Template rewardGameObjs = null!;

    /// <summary>The ball shadow; each ball's shadow component copies it.</summary>
    public Template shadow = null!;

    public Template Partical_win = null!;

    public DirectionalLight directional_Light = null!;

    /// <summary>The background.</summary>
    public BackgroundRenderer sr = null!;

    public Template ZhangAiWu = null!;
    public Template RotateZhangAi = null!;
    public Template Wall = null!;
    public Template RotateWall = null!;
    public Template AnNui = null!;
    public Template LockedObj = null!;
    public Template CoinObj = null!;

    /// <summary>The point that flying coins travel to: the coin counter.</summary>
    public Transform CoinTarget = null!;

    /// <summary>Local offsets of spikes and buttons, and of coins, on their spawn points.</summary>
    public Vector3 ZhangAiPos = new(0f, 0.1f, 0.76f);
    public Vector3 CoinsPos = new(0f, 0.2f, 0.76f);

    public ISpawn m_Spawn = new SpawnLevelReawd();

    public LastPlatformObj m_LastPlatformObj = null!;

    /// <summary>Reward level only: the first ball, and the visual of the second.</summary>
    public Transform? player0;
    public Transform? player1;

    public AmbientColorSet CurrentBgAndColor = null!;

    /// <summary>The HUD of this scene.</summary>
    public GameView m_GameView = null!;

    /// <summary>The level table.</summary>
    public List<LevelMessage> levelMessage = [];

    /// <summary>The obstacle that killed the ball.</summary>
    public SceneObject? col;

    private static string Human(int levelIndex) => (levelIndex + 1).ToString(CultureInfo.InvariantCulture);

    protected override void OnCreated()
    {
        Instance = this;
        World.Time.TargetFrameRate = 60;
        CurrentBgAndColor = ColorSetManager.Instance.GetAmbientColorSetById(CarManager.Instance.currentCar.ID);
        ApplyTheme();
    }

    protected override void OnStart()
    {
        PoolManager.Instance.InitAllPool();
        SoundManager.Instance.PlayBGM(MusicName.BGM);
        if (m_Reward)
        {
            SpawnRewardLevel();
            SpawnRewardLevelPlayer();
        }
        else
        {
            SpawnNormalLevel();
            SpawnNormalLevelPlayer();
        }

        Player player = PlayerManager.Instance.player;
        m_GameView.Init(player.Coins, 0, player.CurrentLevel, player.CurrentLevel + 1, true);
        targetPos = Transform.Position;
        m_GameView.UpdateScore(Global.score);
    }

    public void OnFrameTick()
    {
        if (!isUp)
        {
            return;
        }

        upTimer += World.Time.DeltaTime * 8f;
        Transform.Position = currentPos + ((targetPos - currentPos) * Math.Clamp(upTimer, 0f, 1f));
        if (upTimer >= 1f)
        {
            isUp = false;
        }
    }

    public void SetCurrentColor(int id)
    {
        CurrentBgAndColor = ColorSetManager.Instance.GetAmbientColorSetById(id);
        ApplyTheme();
        m_LastPlatformObj.SetColor();
        foreach (PlatformObj ring in m_tierList)
        {
            if (ring.Alive())
            {
                ring.SetColor();
            }
        }
    }

    private void ApplyTheme()
    {
        RenderSettings.AmbientColor = CurrentBgAndColor.ambientColorSet;
        directional_Light.Color = CurrentBgAndColor.lightColorSet;
        sr.Sprite = CurrentBgAndColor.bg;
    }

    /// <summary>
    /// The lift after the ball cleared the top ring (still the last in the list): the ring goes, the tower rises one
    /// ring height in an eighth of a second and the new top ring gets its obstacles. A lift asked for during a lift
    /// starts from where the root is and aims one more ring higher, so no step is lost.
    /// </summary>
    public void Up()
    {
        upTimer = 0f;
        isUp = true;
        currentPos = Transform.Position;
        targetPos += tierPos;

        if (m_tierList.Count > 0)
        {
            foreach (SceneObject mark in PintaiLizi)
            {
                PoolManager.Instance.HideObject(mark);
            }

            SceneObject? huan = PoolManager.Instance.GetObject(PoolName.Huan);
            if (huan is not null)
            {
                huan.SetActive(true);
                huan.Transform.Position = Vector3.Zero;
            }

            PlatformObj cleared = m_tierList[^1];
            m_tierList.RemoveAt(m_tierList.Count - 1);
            if (cleared.Alive())
            {
                cleared.SceneObject.Destroy();
            }

            CameraShake.Instance?.ShakeOnce(2f, 2f, 0f, 0.8f);
        }

        if (m_tierList.Count > 0)
        {
            PlatformObj top = m_tierList[^1];
            if (top.Alive())
            {
                top.Spawn();
            }
        }
        else
        {
            if (m_Reward || CarManager.Instance.nextCar is null)
            {
                StartRoutine(RewardWin());
            }

            Transform.Rotation = Quaternion.Identity;
            m_LastPlatformObj.Show();
        }

        m_GameView.SetProgress(m_tierList.Count / (float)tier);

        // The last six rings of a normal level are always clear of obstacles.
        if (!m_Reward && m_tierList.Count <= 6)
        {
            for (int i = m_tierList.Count - 1; i >= 0; i--)
            {
                if (m_tierList[i].Alive())
                {
                    m_tierList[i].Turn();
                }
            }
        }
    }

    public IEnumerator<Wait> RewardWin()
    {
        SoundManager.Instance.PlayAudio2(MusicName.Win);
        Partical_win.Copy(null, Vector3.Zero, Quaternion.Identity);
        yield return Wait.ForSeconds(2.5f);
        GameWin(false);
    }

    /// <summary>Ends the level with a win; <paramref name="isLocked"/> is true when this win freed the caged skin.</summary>
    public void GameWin(bool isLocked)
    {
        Global.canShowSign = true;
        int level = PlayerManager.Instance.player.CurrentLevel;
        Ads.Instance.OnLevelCompleted(level + 1);
        if (!m_Reward)
        {
            EventRecord.Instance.EventSet("levelfinish", Human(level));
            PlayerManager.Instance.CurrentLevel = level + 1;
            PrefsSaver.ForceSave();
        }
        else
        {
            Car? freed = CarManager.Instance.nextCar;
            if (freed is not null && !freed.Locked)
            {
                EventRecord.Instance.EventSet("unlockSkin", freed.ID.ToString(CultureInfo.InvariantCulture));
                CarManager.Instance.SelectCar(freed.ID);
                CarManager.Instance.SetNextCar();
            }
        }

        World.Scenes.Load(isLocked ? "Reward" : "Level");
    }

    /// <summary>The ball hit a deadly obstacle, <paramref name="obstacle"/>.</summary>
    public void GameOver(SceneObject obstacle)
    {
        SoundManager.Instance.PlayAudio2(MusicName.Death);
        col = obstacle;
        if (TouchRotate.Instance is { } touch)
        {
            touch.isDown = false;
        }

        m_GameView.ShowOver();
        ballController.SceneObject.SetActive(false);
    }

    /// <summary>The revive video paid out: the obstacle that killed the ball goes and the ball comes back shielded.</summary>
    public void GetLife()
    {
        if (col.Alive())
        {
            col.Destroy();
        }

        m_GameView.HideOver();
        ballController.GetLife();
        EventRecord.Instance.EventSet("revive", Human(PlayerManager.Instance.player.CurrentLevel));
    }

    /// <summary>The player's first touch of the level attempt.</summary>
    public void StartGame() => EventRecord.Instance.EventSet("levelstart", Human(PlayerManager.Instance.player.CurrentLevel));
}
