/*
 * Builds the templates for what a ring can carry: hazards, walls, a button, a padlock and a coin.
 * Each public method returns a new Template holding a name and a callback, and the callback fills
 * an empty root with a tag, behaviour components, colliders and meshes. Positions are local to
 * that root, so each shape is only right at the kind of anchor it was measured for: a point on the
 * ring's surface, or the tower's axis. AddCones and AddVolume are shared by the still and the
 * moving spikes, which keeps their looks and hit boxes alike.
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
using Ringfall.Game.SceneServices;
using static Ringfall.Game.Content.Geometry.TowerGeometry;

namespace Ringfall.Game.Content.Obstacles;

/// <summary>
/// Spikes, moving spikes, walls, the press button, the padlock and the coin. Spikes, buttons and coins are placed
/// on a spawn point whose forward points away from the axis, so their local +z is radial and their origin is on the
/// ball's path; moving obstacles hang from the tower's axis, 0.18 above the ring they belong to.
/// </summary>
public static class ObstacleTemplates
{
    /// <summary>Moving obstacles are placed 0.18 above their ring's origin; this is the ring's top seen from there.</summary>
    private const float AxisObjectFloor = RingTop - RingHeight;

    /// <summary>
    /// These materials are static, so copies share the same objects and a change to one shows on
    /// everything wearing it.
    /// </summary>
    private static readonly Material SpikeBase = Parts.Shared("spike base", new Rgba(0.35f, 0.1f, 0.14f));
    private static readonly Material ButtonMaterial = Parts.Shared("button", new Rgba(1f, 0.45f, 0.2f));
    private static readonly Material ButtonRim = Parts.Shared("button rim", new Rgba(0.98f, 0.98f, 0.98f));
    private static readonly Material LockMaterial = Parts.Shared("lock", new Rgba(1f, 0.78f, 0.2f));
    private static readonly Material LockDark = Parts.Shared("lock keyhole", new Rgba(0.3f, 0.2f, 0.08f));
    private static readonly Material CoinMaterial = Parts.Shared("coin", new Rgba(1f, 0.8f, 0.18f));
    private static readonly Material WallPlaceholder = Parts.Shared("wall placeholder", Rgba.White);

    public static Template Spike() => new("Spike", root =>
    {
        root.Tag = Tag.ZhangAi;
        // The scale starts at 0, peaks at 1.15, dips to 0.95 and ends on 1, so the spike finishes
        // at its modelled height.
        root.Add<ZhangAiWuAni>().ani = RiseCurve();
        AddCones(root, Vector3.Zero);
        AddVolume(root, new Vector3(0f, 0.1f, 0f), new Vector3(0.26f, 0.2f, 0.44f));
    });

    public static Template MovingSpikes() => new("MovingSpikes", root =>
    {
        root.Tag = Tag.ZhangAi;
        root.Add<RotateObj>().speed = 70f;
        // The root stays on the axis, so the parts are pushed out to z = 1.286 and down to y =
        // 0.045 - 0.18 = -0.135; turning the root then sweeps them along the ball's path.
        var floor = new Vector3(0f, AxisObjectFloor, PathRadius);
        Parts.Visual(root, "Rail", Meshes.Box(new Vector3(0.3f, 0.03f, 0.5f)), SpikeBase, floor + new Vector3(0f, 0.015f, 0f));
        // Lifted by the rail's 0.03 thickness so the cones stand on the rail, not in it.
        AddCones(root, floor + new Vector3(0f, 0.03f, 0f));
        AddVolume(root, floor + new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.2f, 0.44f));
    });

    public static Template Wall() => new("Wall", root =>
    {
        root.Tag = Tag.Platform;
        // GameScenes gives TouchRotate a mask of this layer alone, so a wall left off it would be
        // missed by the drag's checks.
        root.Layer = Layers.Walls;
        var size = new Vector3(0.08f, 1.0f, RingOuter - RingInner);
        // Half the size on y and z puts the root at the wall's inner bottom edge. From a wall
        // point at radius 0.46, the 1.26 length reaches exactly to the outer rim at 1.72.
        var centre = new Vector3(0f, size.Y / 2f, size.Z / 2f);
        BoxCollider box = root.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        Parts.Visual(root, "Visual", Meshes.Box(size), WallPlaceholder, centre);
    });

    public static Template MovingWall() => new("MovingWall", root =>
    {
        root.Tag = Tag.ZhangAi;
        root.Add<RotateObj>().speed = 55f;
        var size = new Vector3(0.08f, 0.42f, RingOuter - RingInner - 0.04f);
        // Measured from the axis: the 1.22 length is centred at 0.46 + 0.02 + 0.61 = 1.09, so it
        // runs from 1.70 down to 0.48 and leaves 0.02 free at both rims.
        var centre = new Vector3(0f, AxisObjectFloor + (size.Y / 2f), RingInner + 0.02f + (size.Z / 2f));
        AddVolume(root, centre, size);
        Parts.Visual(root, "Visual", Meshes.Box(size), WallPlaceholder, centre);
    });

    public static Template Button() => new("Button", root =>
    {
        // Tag, behaviour, collider and cap all sit on this child, so moving it carries them
        // together while the rim stays with the root.
        SceneObject press = Parts.Child(root, "Press");
        press.Tag = Tag.AnNui;
        press.Add<AnNuiObj>();
        BoxCollider box = press.Add<BoxCollider>();
        box.Center = new Vector3(0f, 0.035f, 0f);
        box.Size = new Vector3(0.3f, 0.07f, 0.3f);
        Parts.Visual(press, "Cap", Meshes.Cylinder(0.13f, 0.07f), ButtonMaterial, new Vector3(0f, 0.035f, 0f));
        Parts.Visual(root, "Rim", Meshes.Cylinder(0.17f, 0.02f), ButtonRim, new Vector3(0f, 0.01f, 0f));
    });

    public static Template Padlock() => new("Padlock", root =>
    {
        Parts.Visual(root, "Body", Meshes.Box(new Vector3(0.26f, 0.2f, 0.1f)), LockMaterial, new Vector3(0f, 0.12f, 0f));
        // Turned to lie along z, the cylinder spans -0.065 to -0.045; the body's face is at -0.05,
        // so the keyhole stands out and does not flicker against it.
        Parts.Visual(root, "Keyhole", Meshes.Cylinder(0.025f, 0.02f), LockDark, new Vector3(0f, 0.12f, -0.055f), new Vector3(90f, 0f, 0f));
        // The legs start at 0.20, inside the body whose top is at 0.22, so no gap shows.
        Parts.Visual(root, "ShackleLeft", Meshes.Cylinder(0.022f, 0.14f), LockMaterial, new Vector3(-0.08f, 0.27f, 0f));
        Parts.Visual(root, "ShackleRight", Meshes.Cylinder(0.022f, 0.14f), LockMaterial, new Vector3(0.08f, 0.27f, 0f));
        Parts.Visual(root, "ShackleTop", Meshes.Box(new Vector3(0.2f, 0.044f, 0.044f)), LockMaterial, new Vector3(0f, 0.34f, 0f));
    });

    public static Template Coin() => new("Coin", root =>
    {
        root.Tag = Tag.Coins;
        root.Add<CoinAni>();
        SphereCollider volume = root.Add<SphereCollider>();
        // Wider than the 0.12 face, so a near pass still touches the coin.
        volume.Radius = 0.16f;
        volume.IsVolume = true;
        Parts.Visual(root, "Face", Meshes.Cylinder(0.12f, 0.035f), CoinMaterial, Vector3.Zero, new Vector3(90f, 0f, 0f));
    });

    private static void AddCones(SceneObject root, Vector3 floor)
    {
        for (int i = -1; i <= 1; i++)
        {
            // Offsets of -0.13, 0 and 0.13 along z line the cones up radially, within the 0.44
            // depth of the hit box. The material comes from the root's world at build time, so it
            // cannot be a static field like the others.
            Parts.Visual(root, $"Cone{i + 1}", Meshes.Cone(0.075f, 0.22f), ThemeAccents.Of(root.World).Spike, floor + new Vector3(0f, 0f, i * 0.13f));
        }
    }

    private static void AddVolume(SceneObject root, Vector3 centre, Vector3 size)
    {
        BoxCollider box = root.Add<BoxCollider>();
        box.IsVolume = true;
        box.Center = centre;
        box.Size = size;
    }

    /// <summary>Height scale over time (the curve runs at twice real time): up with a little overshoot, then rest.</summary>
    private static TimeCurve RiseCurve() =>
        new(new CurveKey(0f, 0f, 0f, 4f), new CurveKey(0.45f, 1.15f), new CurveKey(0.7f, 0.95f), new CurveKey(0.9f, 1f));
}
