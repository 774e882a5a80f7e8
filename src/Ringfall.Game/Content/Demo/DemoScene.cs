/*
 * Assembles the demo in one pass through Build: ambient light, camera with gradient background,
 * sun, then the tower, ball and HUD. The tower must be built before the marks, which are hung on
 * its first ring, and before the HUD, which receives the DemoSpin component. Everything that
 * should turn is a child of the tower; the ball, its shadow and the burst hang from the root and
 * stay still.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Game.Content.Geometry;

namespace Ringfall.Game.Content.Demo;

/// <summary>
/// A small showcase of what the renderer draws: a lit tower of ring pieces with a glassy one, a ball with its
/// shadow and splash marks, spikes, a repeating particle burst, the background gradient, a title and a button.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(World world)
    {
        world.Lighting.AmbientColor = DemoPalette.Ambient;

        var cameraObject = new SceneObject(world, "View Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 2.7f, -6.6f);
        cameraObject.Transform.LocalAngles = new Vector3(22f, 0f, 0f);
        cameraObject.Add<Camera>().FieldOfView = 60f;
        cameraObject.Add<BackgroundRenderer>().Sprite = Sprite.Gradient(DemoPalette.SkyTop, DemoPalette.SkyBottom);

        var sun = new SceneObject(world, "Directional Light");
        sun.Transform.LocalAngles = new Vector3(50f, 30f, 0f);
        DirectionalLight light = sun.Add<DirectionalLight>();
        light.Color = DemoPalette.KeyLight;
        light.Intensity = 0.75f;

        var root = new SceneObject(world, "Demo");
        SceneObject tower = DemoTower.Build(root.Transform, rings: 7);
        DemoSpin spin = tower.Add<DemoSpin>();
        // The lookup relies on DemoTower naming its rings "Ring0", "Ring1" and so on, and on at
        // least one ring being asked for. As children of that ring the marks turn with the tower.
        AddMarks(tower.Transform.Find("Ring0")!);
        AddBall(world, root.Transform);
        DemoHud.Build(world, spin);
    }

    private static void AddBall(World world, Transform parent)
    {
        // Ring 0 sits at height 0, so its upper face is half a thickness up, at 0.11; the ball's
        // centre comes to 0.66.
        float top = DemoTower.RingThickness * 0.5f;
        var ball = new SceneObject("Ball", parent);
        ball.Transform.LocalPosition = new Vector3(0f, top + 0.55f, -0.85f);
        Parts.Visual(ball, Meshes.Sphere(0.2f), DemoPalette.Ball);

        var shadow = new SceneObject("Ball Shadow", parent);
        // The lift of 0.02 keeps the flat disc from sharing a plane with the ring's surface and
        // flickering.
        shadow.Transform.LocalPosition = new Vector3(0f, top + 0.02f, -0.85f);
        Parts.Visual(shadow, Meshes.Disc(0.16f), DemoPalette.Shadow);

        var burst = new SceneObject("Burst", parent);
        burst.Transform.LocalPosition = new Vector3(0f, top + 0.05f, -0.85f);
        ParticleEffect effect = burst.Add<ParticleEffect>();
        effect.Count = 28;
        effect.SpreadAngle = 70f;
        effect.StartSize = 0.14f;
        effect.StartColor = new Rgba(1f, 0.85f, 0.35f);
        effect.EndColor = new Rgba(1f, 0.55f, 0.7f, 0f);
        // The repeater lives on its own object and only refers to the burst, so it does not depend
        // on the burst object being active.
        var repeat = new SceneObject(world, "Burst Repeat");
        repeat.Add<DemoBurstRepeat>().Burst = burst;
    }

    private static void AddMarks(Transform ring)
    {
        // Angles are local to the ring and must stay on a solid piece of DemoTower's layout: 200,
        // 230 and 250 all fall in the slice from 185 to 280.
        float top = (DemoTower.RingThickness * 0.5f) + 0.02f;
        (float Angle, float Radius, float Size)[] marks = [(200f, 0.8f, 0.14f), (230f, 1.05f, 0.1f), (250f, 0.65f, 0.12f)];
        foreach ((float angle, float radius, float size) in marks)
        {
            var mark = new SceneObject("Splash", ring);
            mark.Transform.LocalPosition = Parts.OnCircle(radius, angle, top);
            Parts.Visual(mark, Meshes.Disc(size), DemoPalette.Splash);
        }
    }
}
