/*
 * Sets up a complete play session without a window, for tests to drive frame by frame. The
 * constructor stores the level's parameters, seeds the random source and registers pools, colours
 * and two scene builders; no scene exists until Load runs one of them. BuildScene then creates the
 * services, HUD, touch area and tower and wires them into GamePlay. Tests act through Play, Touch
 * and Hud, advance time with Run, and read results from Events, Messages, Coins and PoolHasActive.
 * Disposing the world releases the game state it was created with.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Shake;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;
using Ringfall.Game.Tests.TestSupport;
using LevelMessage = Ringfall.Game.Play.GamePlay.LevelMessage;

namespace Ringfall.Game.Tests.Play;

/// <summary>
/// A headless world with the "Level" and "Reward" scenes built from <see cref="PlayTemplates"/>: services, a HUD,
/// the touch area and the tower root. Loading a scene runs the play controller's building, so each test starts in
/// the Ready state of a level attempt.
/// </summary>
internal sealed class PlayWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// Created before the constructor body runs, so the static game state is fresh by the time the
    /// world and its services use it.
    /// </summary>
    private readonly FreshGameState state = new();

    /// <param name="wallClock">The date and time the world reads; the save pacing's test clock when null.</param>
    public PlayWorld(int tier = 12, int seed = 1, List<LevelMessage>? table = null, int rewardTier = 4, IWallClock? wallClock = null)
    {
        Tier = tier;
        RewardTier = rewardTier;
        // The default table has one row whose range runs from 1 to 1 and whose maximum is 1, so
        // these settings leave nothing to chance. Tests that need other odds pass their own table.
        Table = table ?? [new LevelMessage { level = 100, jianciduiRange = new Vector2(1f, 1f), jianciMaxNum = 1 }];
        World = state.Adopt(new World(new ManualClock(), wallClock ?? state.Clock));
        // Seeding comes before any scene is loaded, so the same seed gives the same tower,
        // provided the test draws no random numbers in between.
        World.Random.Reseed(seed);
        RegisterContent();
        // Registering only stores the builder. Tier, RewardTier and Table are read when the scene
        // loads, and a test can change player data or advert settings between construction and
        // Load.
        World.Scenes.Register("Level", w => BuildScene(w, reward: false));
        World.Scenes.Register("Reward", w => BuildScene(w, reward: true));
    }

    public World World { get; }

    public int Tier { get; }

    public int RewardTier { get; }

    public List<LevelMessage> Table { get; }

    public FreshGameState State => state;

    /// <summary>
    /// Null until a scene with the controller has been loaded; the exclamation mark only silences
    /// the compiler, so using it earlier fails at the first member access.
    /// </summary>
    public GamePlay Play => GamePlay.Instance!;

    public TouchRotate Touch => TouchRotate.Instance!;

    public GameView Hud { get; private set; } = null!;

    /// <summary>The floating messages on show, oldest first.</summary>
    public List<string> Messages
    {
        get
        {
            var hints = new List<HintAni>();
            Hud.SceneObject.CollectInTree(hints);
            return [.. hints.Select(h => h.txtMessage.Text)];
        }
    }

    public BallController Ball => Play.ballController;

    /// <summary>
    /// The last entry of the tier list is taken as the top ring, so the answer changes as the list
    /// shrinks.
    /// </summary>
    public PlatformObj Top => Play.m_tierList[^1];

    public Template Spike { get; } = PlayTemplates.Box("Spike", Tag.ZhangAi, new Vector3(0.2f, 0.2f, 0.2f), volume: true);

    /// <summary>
    /// Unlike the spike this box is solid, and it has a layer of its own so that physics queries
    /// can pick out walls.
    /// </summary>
    public Template WallTemplate { get; } = PlayTemplates.Box("Wall", "None", new Vector3(0.05f, 0.3f, 1.2f), volume: false, Engine.Physics.Layers.Walls);

    public Template Shield { get; } = PlayTemplates.Plain("Shield");

    /// <summary>Events recorded since the world was made, as "type message".</summary>
    public List<string> Events => [.. state.Logs.Messages.Where(l => l.StartsWith("EventRecord:  ", StringComparison.Ordinal))
        .Select(l => string.Join(' ', l["EventRecord:  ".Length..].Split("     ")))];

    public int Coins => PlayerManager.Instance.Coins;

    /// <summary>Whether some copy of a pooled template is active anywhere in the scene.</summary>
    public bool PoolHasActive(string templateName)
    {
        // The search goes on below objects that are switched off or bear another name, because a
        // pooled copy may be parented anywhere. Name, on state and being alive must hold for one
        // and the same object.
        bool Walk(Transform t) =>
            (t.Name == templateName && t.SceneObject.IsOn && t.SceneObject.Alive()) || t.Children.Any(Walk);
        return World.Roots.Any(r => Walk(r.Transform));
    }

    /// <summary>
    /// Returns a world with the level already loaded. The caller owns it and has to dispose it.
    /// </summary>
    public static PlayWorld Level(int tier = 12, int seed = 1, List<LevelMessage>? table = null)
    {
        var play = new PlayWorld(tier, seed, table);
        play.Load("Level");
        return play;
    }

    public void Load(string scene)
    {
        World.Scenes.LoadImmediately(scene);
        // The zero-length frame carries out the work waiting for the first frame without moving
        // game time, so a test's timings start from zero.
        World.RunFrame(0f);
    }

    /// <summary>Runs frames of 1/60 s for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        // Rounds up to whole frames after taking off a thousandth of one, so a float error cannot
        // add a frame: 2 s gives 120 even if the division comes out slightly above that, and 0.11
        // s, or 6.6 frames, gives 7. Zero seconds runs none.
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            World.RunFrame(Frame);
        }
    }

    public void Dispose()
    {
        state.Dispose();
    }

    private void RegisterContent()
    {
        Template[] pooled =
        [
            PlayTemplates.CoinFlyer(), PlayTemplates.Effect("Huan"), PlayTemplates.Effect("Partical_hitextrm"),
            PlayTemplates.Effect("Partical_Ring"), PlayTemplates.Effect("Particle_coin"), PlayTemplates.Effect("Particle_suo"),
            PlayTemplates.Effect("Break"), PlayTemplates.Effect("Splash"), PlayTemplates.Effect("Splash2"),
        ];
        // Each pool takes its template's name, which is the name PoolHasActive looks for and the
        // ball's effect name refers to.
        List<ObjectPool> pools = [.. pooled.Select(t => new ObjectPool(t.Name, t, 20))];
        pools.Add(new ObjectPool(PoolName.Message, HudTemplates.Message, 6));
        pools.Add(new ObjectPool(PoolName.Score, HudTemplates.Score, 6));
        World.Resources.Register(PoolManager.PoolConfigName, new ObjectPoolList(pools));
        var theme = new AmbientColorSet
        {
            bg = Sprite.Gradient(Engine.Maths.Rgba.White, Engine.Maths.Rgba.White),
            yuanhuan = Material.Create(Engine.Maths.Rgba.White),
            toumingyuanhuan = Material.Create(Engine.Maths.Rgba.White, transparent: true),
            dibuyuanhuan = [Material.Create(Engine.Maths.Rgba.White)],
            preName = "Break",
        };
        // The one theme fills all three places, so the choice among them makes no difference. Its
        // preName has to match the "Break" pool registered above.
        World.Resources.Register(ColorSetManager.ColorSetName, new AmbientColorSetList([theme, theme, theme]));
    }

    private void BuildScene(World world, bool reward)
    {
        var services = new SceneObject(world, "Services");
        services.Add<EventRecord>();
        services.Add<Ads>();
        new SceneObject(world, "Global").Add<Global>();

        new SceneObject(world, "Camera").Add<CameraShake>();
        var light = new SceneObject(world, "Light").Add<DirectionalLight>();
        var background = new SceneObject(world, "Background").Add<BackgroundRenderer>();
        var coinTarget = new SceneObject(world, "CoinTarget");
        coinTarget.Transform.Position = new Vector3(1f, 4f, 0f);

        var tower = new SceneObject(world, "Tower");
        // Rings hang under this child, so a drag turns them while the tower object carrying the
        // controller stays still.
        var turning = new SceneObject(world, "Rotate", tower.Transform);

        var canvas = new SceneObject(world, "Canvas");
        canvas.Add<Canvas>();
        var area = new SceneObject(world, "TouchArea", canvas.Transform);
        area.Add<UiRect>().FillParent = true;
        TouchRotate touch = area.Add<TouchRotate>();
        touch.target = turning.Transform;
        // Built before the controller is wired, because GamePlay receives this view below. Loading
        // another scene replaces it, so a test should read Hud again after each Load.
        Hud = HudBuilder.Build(canvas.Transform, new HudOptions { HideUIInGame = false }).View;

        GamePlay play = tower.Add<GamePlay>();
        play.m_Reward = reward;
        play.m_RotateTransform = turning.Transform;
        // One ball per car, with colours cycling through 0, 1 and 2. Only id 1 uses "Splash2",
        // which lets a test tell whether the chosen ball's own effect was played.
        play.balls = [.. Enumerable.Range(0, CarManager.CarCount).Select(id => PlayTemplates.Ball(id % 3, Shield, id == 1 ? "Splash2" : "Splash"))];
        // One ring can lock and the other cannot, so both kinds of layout can occur in one tower.
        play.gameObjs0 = [PlayTemplates.Ring("RingA", canLock: true), PlayTemplates.Ring("RingB", canLock: false)];
        play.rewardGameObjs = PlayTemplates.Ring("RewardRing", canLock: false, isReward: true);
        play.bottomObj = PlayTemplates.FinishPlatform();
        play.tier = reward ? RewardTier : Tier;
        play.shadow = PlayTemplates.Plain("Shadow");
        play.Partical_win = PlayTemplates.Plain("Win");
        play.directional_Light = light;
        play.sr = background;
        play.ZhangAiWu = Spike;
        // Still and spinning obstacles share one blade template, so both have the same size, tag
        // and collision behaviour.
        play.RotateZhangAi = PlayTemplates.Spinning("RotateSpike", Spike);
        play.Wall = WallTemplate;
        play.RotateWall = PlayTemplates.Spinning("RotateWall", WallTemplate);
        play.AnNui = PlayTemplates.Button();
        play.LockedObj = PlayTemplates.Plain("Locked");
        play.CoinObj = PlayTemplates.Coin();
        play.CoinTarget = coinTarget.Transform;
        play.m_GameView = Hud;
        play.levelMessage = Table;
    }
}
