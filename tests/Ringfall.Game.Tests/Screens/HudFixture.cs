using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Screens;

/// <summary>
/// A game scene reduced to what the HUD talks to: the services, a canvas whose full-screen touch area sits behind
/// the built HUD, and a play controller with a dead ball (its level is not built). <see cref="Start"/> builds it
/// and runs the first frame, as a scene load would.
/// </summary>
public class HudFixture : FreshGameState
{
    public const float Frame = 0.02f;

    private string? pendingKey;
    private const string EventPrefix = "EventRecord:  ";

    private const string PoolConfig = """
        { "PoolList": [
            { "Name": "Message", "Template": "MessagePopup", "MaxCount": 6 },
            { "Name": "Score", "Template": "ScorePopup", "MaxCount": 6 } ] }
        """;

    public HudFixture()
    {
        HudTemplates.Register(World.Templates);
        World.Resources.Register(PoolManager.PoolConfigName, PoolConfig);
        World.Scenes.Register("Level", _ => { });
        Global.score = 0;
        Global.canShowSign = false;
        var services = new SceneObject(World, "Services");
        services.Add<EventRecord>();
        services.Add<Ads>();
    }


    public BuiltHud Hud { get; private set; } = null!;

    public GameView View => Hud.View;

    public TouchRotate Touch { get; private set; } = null!;

    public GamePlay Play { get; private set; } = null!;

    public BallController Ball => Play.ballController;

    /// <summary>The events recorded so far, as (type, message).</summary>
    public IReadOnlyList<(string Type, string Message)> Events =>
        [.. Logs.Messages.Where(m => m.StartsWith(EventPrefix, StringComparison.Ordinal)).Select(ParseEvent)];

    public static bool Shown(Component widget) => widget.SceneObject.IsOn;

    /// <param name="hideUIInGame">The HUD's clean-play mode.</param>
    public void Start(bool hideUIInGame = false)
    {
        PoolManager.Instance.InitAllPool();
        var canvas = new SceneObject(World, "Canvas");
        canvas.Add<Canvas>();
        var area = new SceneObject(World, "TouchArea", canvas.Transform);
        area.Add<UiRect>().FillParent = true;
        Touch = area.Add<TouchRotate>();
        Touch.target = new SceneObject(World, "Turning").Transform;
        Play = MakePlayController();
        Hud = World.Build(() => HudBuilder.Build(canvas.Transform, new HudOptions { HideUIInGame = hideUIInGame }));
        Play.m_GameView = Hud.View;
        World.RunFrame(0f);
    }

    /// <summary>
    /// From now on each frame's named keys start afresh, as the host's input does; <see cref="Key"/> then
    /// presses one key in a frame of its own.
    /// </summary>
    public void ReportKeysEachFrame() => World.InputPhase = () =>
    {
        World.Keys.BeginFrame();
        if (pendingKey is { } name)
        {
            World.Keys.Press(name);
            pendingKey = null;
        }
    };

    /// <summary>Presses the named key in the next frame but one, then lets a frame pass after it.</summary>
    public void Key(string name)
    {
        Run(Frame);
        pendingKey = name;
        Run(2 * Frame);
    }

    /// <summary>Runs whole frames of <see cref="Frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            World.RunFrame(Frame);
        }
    }

    /// <summary>
    /// A controller that is never created (so it builds no level) standing in the scene as the current one,
    /// with a ball that has just died.
    /// </summary>
    private GamePlay MakePlayController()
    {
        var holder = new SceneObject(World, "Tower");
        holder.Switch(false);
        GamePlay play = holder.Add<GamePlay>();
        GamePlay.Instance = play;

        var ball = new SceneObject(World, "Ball");
        ball.Switch(false);
        BallController controller = ball.Add<BallController>();
        controller.m_Body = ball.Add<RigidBody>();
        controller.m_Body.FallsUnderGravity = false;
        controller.bodyObj = new SceneObject(World, "Body", ball.Transform);
        controller.shieldObj = new Template("Shield", _ => { });
        play.ballController = controller;
        return play;
    }

    private static (string, string) ParseEvent(string line)
    {
        string[] parts = line[EventPrefix.Length..].Split("     ");
        return (parts[0], parts[1]);
    }
}
