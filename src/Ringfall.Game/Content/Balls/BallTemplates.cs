/*
 * Builds the templates for the ball of each skin, its shield bubble and its shadow disc. Ball
 * reads a skin's style, makes its two materials once and hands them to a build callback, which
 * puts physics on the root, hangs the meshes below a separate visual child and wires
 * BallController to both. The shield template is passed in, so one instance can serve several
 * balls. The splash is linked only by its pool name.
 */
using System.Numerics;
using Ringfall.Engine.Curves;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Play;
using Ringfall.Game.Skins;
using static Ringfall.Game.Content.Geometry.TowerGeometry;

namespace Ringfall.Game.Content.Balls;

/// <summary>
/// One ball template per skin. The root carries the body, the collider and the behaviour; its first child is the
/// visual that squashes on every hop (and the only part that rides along in the reward level).
/// </summary>
public static class BallTemplates
{
    public const string ShieldName = "BallShield";
    public const string ShadowName = "BallShadowDisc";

    private static readonly Material ShieldMaterial = Parts.Shared("shield", new Rgba(0.45f, 0.9f, 1f, 0.32f), transparent: true);
    private static readonly Material ShadowMaterial = Parts.Shared("shadow", new Rgba(0f, 0f, 0f, 0.28f), transparent: true);
    private static readonly Material EyeWhite = Parts.Shared("eye", new Rgba(1f, 1f, 1f));
    private static readonly Material EyePupil = Parts.Shared("pupil", new Rgba(0.1f, 0.1f, 0.15f));

    /// <summary>
    /// Gives the pool's name, which differs from the template's: skin 3 yields "Splash3" here,
    /// while EffectTemplates.Splash names its template "SplashMark3".
    /// </summary>
    public static string SplashPoolName(int skinId) => $"Splash{skinId}";

    public static Template Shield() => new(ShieldName, root =>
        Parts.Visual(root, "Bubble", Meshes.Sphere(BallRadius * 1.7f), ShieldMaterial, Vector3.Zero));

    public static Template Shadow() => new(ShadowName, root =>
    {
        root.Layer = Layers.RayBlind;
        // The disc is rendered by the root itself, without a child, so moving or scaling the root
        // acts on it directly.
        Parts.Visual(root, Meshes.Disc(0.5f), ShadowMaterial);
    });

    public static Template Ball(int skinId, Template shield)
    {
        SkinStyle style = SkinPalette.Skins[skinId];
        var body = Parts.Shared($"ball {style.Name}", style.Ball);
        var accent = Parts.Shared($"ball accent {style.Name}", style.Accent);
        return new Template($"Ball{skinId}", root =>
        {
            root.Layer = Layers.RayBlind;
            RigidBody rigidBody = root.Add<RigidBody>();
            rigidBody.Mass = 1f;
            // With x and z locked the ball can only move up and down; the tower turns beneath it
            // instead.
            rigidBody.PositionLocks = AxisLock.X | AxisLock.Z;
            root.Add<SphereCollider>().Radius = BallRadius;

            // The controller animates this child through aniTransform, so a squash changes the
            // look while the collider on the root keeps its radius.
            SceneObject visual = Parts.Child(root, "Visual");
            SceneObject bodyObject = Parts.Visual(visual, "Body", Meshes.Sphere(BallRadius), body, Vector3.Zero).SceneObject;
            Decorate(bodyObject, style.Decoration, accent);

            BallController controller = root.Add<BallController>();
            controller.m_Body = rigidBody;
            controller.aniTransform = visual.Transform;
            controller.donghuaAnimation = SquashCurve();
            controller.bodyObj = bodyObject;
            controller.shieldObj = shield;
            controller.effectName = SplashPoolName(skinId);
            controller.colorId = skinId;

            BallShadow shadow = root.Add<BallShadow>();
            // The mask holds the Default layer alone; the ball's own collider sits on RayBlind and
            // so falls outside it.
            shadow.m_LayerMask = Layers.MaskOf(Layers.Default);
        });
    }

    private static void Decorate(SceneObject body, SkinDecoration decoration, Material accent)
    {
        // A decoration without a case here adds nothing, which leaves a plain ball.
        switch (decoration)
        {
            case SkinDecoration.Eyes:
                for (int side = -1; side <= 1; side += 2)
                {
                    var eye = new Vector3(side * 0.055f, 0.04f, -0.15f);
                    Parts.Visual(body, "Eye", Meshes.Sphere(0.042f), EyeWhite, eye);
                    // The pupil's centre lies 0.03 further out along -z than the eye's, so its
                    // front reaches z = -0.202 against the eye's -0.192 and shows through the
                    // white.
                    Parts.Visual(body, "Pupil", Meshes.Sphere(0.022f), EyePupil, eye + new Vector3(0f, 0f, -0.03f));
                }

                break;
            case SkinDecoration.Band:
                // One percent wider than the body, so the band's side is not hidden inside the
                // sphere.
                Parts.Visual(body, "Band", Meshes.Cylinder(BallRadius * 1.01f, 0.05f), accent, Vector3.Zero);
                break;
            case SkinDecoration.Dots:
                for (int i = 0; i < 6; i++)
                {
                    // Six dots zigzag round the ball: yaws 30, 90, 150, 210, 270 and 330, with
                    // pitch 25 for even i and -25 for odd i. Their centres sit at 0.9 of the
                    // radius, partly sunk into the body.
                    float yaw = (i * 60f) + 30f;
                    float pitch = i % 2 == 0 ? 25f : -25f;
                    Vector3 dir = Vector3.Transform(Vector3.UnitZ, Euler.ToRotation(pitch, yaw, 0f));
                    Parts.Visual(body, "Dot", Meshes.Sphere(0.04f), accent, dir * (BallRadius * 0.9f));
                }

                break;
        }
    }

    /// <summary>Width of the ball over the 0.8 s after a hop: flattened at the bounce, stretched on the way up, then round.</summary>
    private static TimeCurve SquashCurve() =>
        new(new CurveKey(0f, 1.3f), new CurveKey(0.08f, 1.22f), new CurveKey(0.2f, 0.86f), new CurveKey(0.36f, 1.04f), new CurveKey(0.5f, 0.98f), new CurveKey(0.8f, 1f));
}
