using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Core;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

/// <summary>
/// The play controller: one level attempt from the scene load to the next load. It builds the tower and the ball,
/// lifts the tower after every break and hands the new top ring its obstacles, scores the breaks, and ends the
/// attempt with a win (next level or the reward level) or a death with the offer to revive.
/// Its scene object is the tower root; the lift moves it.
/// </summary>
public sealed partial class GamePlay : Component, IFrameTick
{
    /// <summary>The play controller of the world the game runs in: the last one created.</summary>
    public static GamePlay? Instance
    {
        get => InstanceSlot<GamePlay>.Running.Value;
        set => InstanceSlot<GamePlay>.Running.Value = value;
    }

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
    public IPlayHud m_GameView = null!;

    /// <summary>The level table.</summary>
    public List<LevelMessage> levelMessage = [];

    protected override void OnCreated()
    {
        Instance = this;
        World.Time.FrameRateGoal = 60;
        CurrentBgAndColor = ColorSetManager.Instance.GetAmbientColorSetById(CarManager.Instance.currentCar.ID);
        ApplyTheme();
    }

    /// <summary>
    /// The level is over (its scene is unloading): the pools and the class-level accessor let go of it, so the old
    /// level is garbage while the next one is built and a collection then has little to keep. The next scene's
    /// start empties the pools again, as every scene does.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }

        PoolManager.Instance.InitAllPool();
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
        m_GameView.Init(player.Coins, 0, player.CurrentLevel, SaturatingMath.Add(player.CurrentLevel, 1), true);
        targetPos = Transform.Position;
        m_GameView.UpdateScore(Global.score);
        MakeEventLines();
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
        World.Lighting.AmbientColor = CurrentBgAndColor.ambientColorSet;
        directional_Light.Color = CurrentBgAndColor.lightColorSet;
        sr.Sprite = CurrentBgAndColor.bg;
        ThemeAccents.Of(World).ApplyFor(CurrentBgAndColor.yuanhuan.Color);
    }
}
