/*
 * Supplies the rings, balls, finish platform, obstacles, coins and empty effects that play tests
 * build their scenes from. Each factory returns a Template whose builder lambda attaches colliders
 * and game components to the root it receives and fills in their fields. Ring parts take their
 * places from OnRing and their collider shapes from Sector, so spawn points, glass and ball path
 * agree on one angle convention. Ball and Spinning take other templates as arguments, so those
 * have to be created first.
 */
using System.Numerics;
using Ringfall.Engine.Curves;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

/// <summary>
/// Bare-bones templates for play tests: rings of sector colliders with twelve spawn points and four wall points,
/// boxes for obstacles, a sphere ball. Nothing here is tuned to look right; only the shapes the rules read.
/// </summary>
internal static class PlayTemplates
{
    public const float RingInner = 0.35f;
    public const float RingOuter = 1.6f;
    public const float RingHalfThickness = 0.05f;
    public const float BallRadius = 0.15f;

    /// <summary>
    /// The breakable part spans these local angles, so a turned ring (yaw 180) has it under the ball, which
    /// starts over world angle 180.
    /// </summary>
    public const float HopStart = -30f;
    public const float HopEnd = 30f;

    /// <summary>Local angles of the twelve spawn points (they point away from the axis).</summary>
    public static readonly float[] SpawnAngles = [15f, 45f, 75f, 105f, 135f, 165f, 195f, 225f, 255f, 285f, 315f, 345f];

    /// <summary>
    /// A quarter turn apart, so turning a ring by 45 degrees puts all four points 45 degrees or
    /// more from any multiple of 90, including the ball's 180.
    /// </summary>
    public static readonly float[] WallAngles = [0f, 90f, 180f, 270f];

    public static Template Ring(string name, bool canLock, bool isReward = false) => new(name, root =>
    {
        PlatformObj ring = root.Add<PlatformObj>();
        ring.canLock = canLock;
        ring.isReward = isReward;

        var solid = new SceneObject("Solid", root.Transform) { Tag = Tag.Platform };
        // The solid part covers what the glass leaves: from 30 to 330 degrees, 300 in all. Adding
        // 360 keeps the end above the start; a plain -30 would put the end before it.
        Sector(solid, HopEnd, HopStart + 360f);
        ring.Yuanhuans = [Renderer(solid)];

        var glass = new SceneObject("Glass", root.Transform) { Tag = Tag.HopPlatform };
        Sector(glass, HopStart, HopEnd);
        ring.TouMingHuan = [Renderer(glass)];

        var pian = new SceneObject("Pian", root.Transform);
        // Angle 0 is the middle of the glass part, 1.286 is the radius of the ball's circle, and
        // the height is the ring's upper face.
        pian.Transform.LocalPosition = OnRing(0f, 1.286f, RingHalfThickness);
        var rewardPian = new SceneObject("RewardPian", root.Transform);
        rewardPian.Transform.LocalPosition = OnRing(0f, 1.286f, RingHalfThickness);
        ring.pians = [pian];
        ring.rewardPians = [rewardPian];

        foreach (float angle in SpawnAngles)
        {
            ring.SpawnPoints.Add(Point(root.Transform, "Spawn" + angle, angle));
        }

        // These points sit at radius 1 instead of the default 0.526, which is worked out for what
        // the spawn points carry.
        ring.m_WallPoint = [.. WallAngles.Select(angle => Point(root.Transform, "WallPoint" + angle, angle, 1f))];
        var lockAnchor = new SceneObject("Lock", root.Transform);
        // At 100 degrees the anchor lies over the solid part, well outside the glass that ends at
        // 30.
        lockAnchor.Transform.LocalPosition = OnRing(100f, 1.0f, 0f);
        ring.m_locked = lockAnchor.Transform;
    });

    /// <summary>
    /// The collider and body sit on the root while the mesh sits on a child, so the animation can
    /// scale the visual without changing the collision radius. The effect name has to match a
    /// registered pool for the splash to be found there.
    /// </summary>
    public static Template Ball(int colorId, Template shield, string effect = "Splash") => new("Ball" + colorId, root =>
    {
        RigidBody body = root.Add<RigidBody>();
        root.Add<SphereCollider>().Radius = BallRadius;
        var visual = new SceneObject("Visual", root.Transform);
        Renderer(visual).Mesh = Meshes.Sphere(BallRadius);
        BallController ball = root.Add<BallController>();
        ball.m_Body = body;
        ball.aniTransform = visual.Transform;
        ball.donghuaAnimation = new TimeCurve(new CurveKey(0f, 1f), new CurveKey(0.2f, 1.3f), new CurveKey(0.8f, 1f));
        ball.bodyObj = visual;
        ball.shieldObj = shield;
        ball.effectName = effect;
        ball.colorId = colorId;
        root.Add<BallShadow>();
    });

    public static Template FinishPlatform() => new("Bottom", root =>
    {
        LastPlatformObj platform = root.Add<LastPlatformObj>();
        var plate = new SceneObject("Plate", root.Transform) { Tag = Tag.Platform };
        // A full circle from 0 to 360 leaves no gap, so the ball lands at whatever angle the tower
        // has been turned to.
        Sector(plate, 0f, 360f);
        platform.MeshRenderer = Renderer(plate);

        var button = new SceneObject("Button", root.Transform) { Tag = Tag.AnNui };
        // This is angle 180 on the ball's circle, written out: sin 180 gives x = 0 and cos 180
        // gives z = -1.286. With the platform unturned, the button is therefore under the ball's
        // starting place.
        button.Transform.LocalPosition = new Vector3(0f, 0.1f, -1.286f);
        button.Add<BoxCollider>().Size = new Vector3(0.5f, 0.1f, 0.5f);
        platform.m_AnNuiObj = button.Add<AnNuiObj>();

        platform.showGameObjs = [.. Enumerable.Range(0, 5).Select(i => new SceneObject("Show" + i, root.Transform))];
        platform.spawnPoint = new SceneObject("Hang", root.Transform).Transform;
        platform.spawnPoint.LocalPosition = new Vector3(0f, 1.2f, 0f);
        platform.c1 = new SceneObject("C1", root.Transform).Transform;
        platform.c2 = new SceneObject("C2", root.Transform).Transform;
        platform.c3 = new SceneObject("C3", root.Transform).Transform;
    });

    /// <summary>
    /// The tag and layer go on the same object as the collider, because that is the object a
    /// contact or query reports. A volume is passed through and only noticed, while a non-volume
    /// box blocks.
    /// </summary>
    public static Template Box(string name, string tag, Vector3 size, bool volume, int layer = Layers.Default) => new(name, root =>
    {
        root.Tag = tag;
        root.Layer = layer;
        BoxCollider box = root.Add<BoxCollider>();
        box.Size = size;
        box.IsVolume = volume;
        Renderer(root).Mesh = Meshes.Box(size);
    });

    /// <summary>
    /// The blade becomes a child of the turning root and keeps its own template name, so a search
    /// for "Spike" also finds the one inside "RotateSpike". Code that counts still obstacles by
    /// name has to allow for that.
    /// </summary>
    public static Template Spinning(string name, Template blade) => new(name, root =>
    {
        root.Add<RotateObj>();
        blade.Copy(root.Transform);
    });

    public static Template Button() => new("AnNui", root =>
    {
        var press = new SceneObject("Press", root.Transform) { Tag = Tag.AnNui };
        press.Add<BoxCollider>().Size = new Vector3(0.3f, 0.05f, 0.3f);
        press.Add<AnNuiObj>();
    });

    public static Template Coin() => new("Coin", root =>
    {
        root.Tag = Tag.Coins;
        SphereCollider volume = root.Add<SphereCollider>();
        volume.Radius = 0.1f;
        volume.IsVolume = true;
        root.Add<CoinAni>();
    });

    /// <summary>
    /// Created inactive because it is pooled: a copy stays out of play until the pool hands it out.
    /// </summary>
    public static Template CoinFlyer() => new("Coins", root =>
    {
        CoinMove flyer = root.Add<CoinMove>();
        flyer.child = new SceneObject("Visual", root.Transform).Transform;
        flyer.targetScale = new Vector3(0.3f, 0.3f, 0.3f);
    }, active: false);

    public static Template Effect(string name) => new(name, _ => { }, active: false);

    public static Template Plain(string name) => new(name, _ => { });

    /// <summary>
    /// Converts an angle in degrees to a local position, measured from +z towards +x: OnRing(90, 1,
    /// 0) gives (1, 0, 0), and OnRing(180, 1, 0) gives (0, 0, -1).
    /// </summary>
    public static Vector3 OnRing(float angle, float radius, float height)
    {
        float a = angle * Euler.RadiansPerDegree;
        return new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
    }

    // Spawn points sit so that the 0.76 offset of what they carry lands on the ball's circle (radius 1.286).
    private static Transform Point(Transform ring, string name, float angle, float radius = 0.526f)
    {
        var point = new SceneObject(name, ring);
        // The yaw equals the angle of the position, so the point's forward axis runs outward and
        // an offset along it adds to the radius: 0.526 + 0.76 = 1.286.
        point.Transform.LocalAngles = new Vector3(0f, angle, 0f);
        point.Transform.LocalPosition = OnRing(angle, radius, 0f);
        return point.Transform;
    }

    /// <summary>
    /// Adds a ring-shaped slice with the shared radii and thickness. Callers pass the end above the
    /// start, going past 360 where the slice would otherwise wrap.
    /// </summary>
    private static void Sector(SceneObject owner, float start, float end)
    {
        SectorCollider sector = owner.Add<SectorCollider>();
        sector.InnerRadius = RingInner;
        sector.OuterRadius = RingOuter;
        sector.StartAngle = start;
        sector.EndAngle = end;
        sector.HalfThickness = RingHalfThickness;
    }

    private static MeshRenderer Renderer(SceneObject owner) => owner.Add<MeshRenderer>();
}
