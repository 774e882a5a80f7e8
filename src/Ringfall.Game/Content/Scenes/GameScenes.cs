using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Shake;
using Ringfall.Engine.UI;
using Ringfall.Game.Content.Levels;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Content.Scenes;

/// <summary>
/// The two game scenes. "Level" and "Reward" hold the same objects: the run-wide services (which survive the
/// load and throw away later copies of themselves), the camera with its fit and shake, the light, the
/// background, the tower root with the play controller and its turning part, and the HUD with the input area.
/// They differ in the reward flag and the number of rings.
/// </summary>
public static class GameScenes
{
    public const string Level = "Level";
    public const string Reward = "Reward";

    public static void Register(World world, GameContent content)
    {
        world.Scenes.Register(Level, w => Build(w, content, reward: false));
        world.Scenes.Register(Reward, w => Build(w, content, reward: true));
    }

    private static void Build(World world, GameContent content, bool reward)
    {
        BuildServices(world);
        Camera camera = BuildCamera(world);
        var light = new SceneObject(world, "Directional Light");
        light.Transform.Angles = new Vector3(68f, 25f, 0f);
        DirectionalLight sun = light.Add<DirectionalLight>();
        BackgroundRenderer background = new SceneObject(world, "Background").Add<BackgroundRenderer>();

        var tower = new SceneObject(world, "Tower");
        var turning = new SceneObject(world, "Rotate", tower.Transform);
        // The drag turns the rings and the lift raises the whole tower: its colliders are kept in the tower's own
        // spaces (turned rings hang from the root), so neither move re-poses them.
        tower.Add<ColliderSpace>();
        turning.Add<ColliderSpace>();
        var coinTarget = new SceneObject(world, "CoinTarget");

        var canvasObject = new SceneObject(world, "Canvas");
        canvasObject.Add<Canvas>();
        SceneObject inputArea = new(world, "InputArea", canvasObject.Transform);
        inputArea.Add<UiRect>().FillParent = true;
        TouchRotate touch = inputArea.Add<TouchRotate>();
        touch.target = turning.Transform;
        touch.rightLeftLineDis = 0.4f;
        touch.LayerMask = Layers.MaskOf(Layers.Walls);

        BuiltHud hud = HudBuilder.Build(canvasObject.Transform, new HudOptions { HideUIInGame = false });
        ConsentPanelBuilder.Build(canvasObject.Transform);
        CoinTargetTracker tracker = coinTarget.Add<CoinTargetTracker>();
        tracker.Camera = camera;
        tracker.CoinIcon = hud.CoinIcon.SceneObject;

        GamePlay play = tower.Add<GamePlay>();
        play.m_Reward = reward;
        play.m_RotateTransform = turning.Transform;
        play.balls = content.Balls;
        play.gameObjs0 = content.Rings;
        play.bottomObj = content.FinishPlatform;
        play.tier = reward ? LevelTable.RewardTier : LevelTable.NormalTier;
        play.m_GameView = hud.View;
        play.rewardGameObjs = content.RewardRing;
        play.shadow = content.Shadow;
        play.Partical_win = content.WinConfetti;
        play.directional_Light = sun;
        play.sr = background;
        play.ZhangAiWu = content.Spike;
        play.RotateZhangAi = content.MovingSpikes;
        play.Wall = content.Wall;
        play.RotateWall = content.MovingWall;
        play.AnNui = content.Button;
        play.LockedObj = content.Padlock;
        play.CoinObj = content.Coin;
        play.CoinTarget = coinTarget.Transform;
        play.levelMessage = LevelTable.Rows();
    }

    /// <summary>The objects that live for the whole run; a scene load's second copy removes itself at creation.</summary>
    private static void BuildServices(World world)
    {
        var services = new SceneObject(world, "RunServices");
        services.Add<Global>();
        services.Add<EventRecord>();
        services.Add<Ads>();
        services.Add<AutoSaveAgent>();
    }

    private static Camera BuildCamera(World world)
    {
        var eye = new SceneObject(world, "View Camera");
        eye.Transform.Position = new Vector3(0f, 4.3f, -7.9f);
        eye.Transform.Angles = new Vector3(26f, 0f, 0f);
        Camera camera = eye.Add<Camera>();
        camera.Far = 60f;
        eye.Add<FitWidthFOV>();
        eye.Add<CameraShake>();
        return camera;
    }
}
