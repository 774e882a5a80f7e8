/*
 * Describes the finish platform as a template whose root carries LastPlatformObj, with its
 * references filled in as the parts are built. The visible base is one disc, but the colliders are
 * three concentric rings: two decks tagged Platform and, between them, the button with its own
 * tag. The cage, its floor and the padlocks are visuals only and have no colliders. Parts are
 * stacked from the base's upper face, and the front, where the padlocks hang, is towards -z.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Play;
using static Ringfall.Game.Content.Geometry.TowerGeometry;

namespace Ringfall.Game.Content.Finish;

/// <summary>
/// The finish platform: a full disc under the tower with a ring-shaped press button on the ball's path (so it lies
/// under the ball however the tower was turned), and at its centre the cage in which the next skin hangs, held by
/// up to three padlocks on its front.
/// </summary>
public static class FinishPlatformTemplate
{
    private const float Thickness = 0.16f;
    /// <summary>
    /// The button is a band 0.56 wide centred on the ball's path, from 1.006 to 1.566.
    /// </summary>
    private const float ButtonInner = PathRadius - 0.28f;
    private const float ButtonOuter = PathRadius + 0.28f;
    private const float CageRadius = 0.42f;
    private const float CageHeight = 0.78f;

    private static readonly Material Placeholder = Parts.Shared("platform placeholder", Rgba.White);
    private static readonly Material ButtonMaterial = Parts.Shared("finish button", new Rgba(1f, 0.42f, 0.3f));
    private static readonly Material BarMaterial = Parts.Shared("cage bars", new Rgba(0.92f, 0.93f, 0.97f));
    private static readonly Material LockMaterial = Parts.Shared("cage lock", new Rgba(1f, 0.8f, 0.22f));

    public static Template Create() => new("FinishPlatform", root =>
    {
        LastPlatformObj platform = root.Add<LastPlatformObj>();
        // The renderer is kept on the platform component, which gives it a handle on the white
        // placeholder look.
        platform.MeshRenderer = Parts.Visual(root, "Base", Meshes.Sector(RingInner * 0.2f, RingOuter + 0.08f, Thickness, 0f, 360f), Placeholder, Vector3.Zero);
        // The decks stop where the button's band begins and resume where it ends, so a ball coming
        // down on its path meets the button's collider and not a platform.
        Solid(root, "InnerDeck", 0.01f, ButtonInner);
        Solid(root, "OuterDeck", ButtonOuter, RingOuter + 0.08f);

        SceneObject button = Parts.Child(root, "Button", new Vector3(0f, Thickness / 2f, 0f));
        button.Tag = Tag.AnNui;
        // Centred on the base's upper face at 0.08 with half thickness 0.04, the button reaches
        // 0.12, which is 0.04 above the decks. The cap mesh has the same extent.
        Parts.Slice(button, ButtonInner, ButtonOuter, 0f, 360f, 0.04f);
        Parts.Visual(button, "Cap", Meshes.Sector(ButtonInner, ButtonOuter, 0.08f, 0f, 360f), ButtonMaterial, Vector3.Zero);
        platform.m_AnNuiObj = button.Add<AnNuiObj>();

        float floor = Thickness / 2f;
        SceneObject cageFloor = Parts.Visual(root, "CageFloor", Meshes.Cylinder(CageRadius + 0.04f, 0.05f), BarMaterial, new Vector3(0f, floor + 0.025f, 0f)).SceneObject;
        SceneObject cage = Parts.Child(root, "Cage", new Vector3(0f, floor, 0f));
        // Both halves have their origin on the cage's axis, not at their bars, so turning either
        // one swings it around the centre.
        platform.c1 = Bars(cage, "BarsRight", 0f, 180f).Transform;
        platform.c2 = Bars(cage, "BarsLeft", 180f, 360f).Transform;
        SceneObject dome = Parts.Child(cage, "Dome", new Vector3(0f, CageHeight, 0f));
        Parts.Visual(dome, "Lid", Meshes.Cylinder(CageRadius + 0.04f, 0.05f), BarMaterial, Vector3.Zero);
        Parts.Visual(dome, "Knob", Meshes.Sphere(0.06f), LockMaterial, new Vector3(0f, 0.06f, 0f));
        platform.c3 = dome.Transform;

        // At 0.52 this lies inside the cage, whose bars run from 0.08 to 0.86.
        platform.spawnPoint = Parts.Child(root, "Hang", new Vector3(0f, floor + 0.44f, 0f)).Transform;
        // LastPlatformObj gets these as a plain array: floor, cage, then the left, middle and
        // right padlocks. Check how it indexes them before changing the order.
        platform.showGameObjs =
        [
            cageFloor,
            cage,
            Padlock(root, "LockLeft", new Vector3(-0.26f, floor + 0.58f, -CageRadius - 0.05f)),
            Padlock(root, "LockCage", new Vector3(0f, floor + 0.3f, -CageRadius - 0.06f)),
            Padlock(root, "LockRight", new Vector3(0.26f, floor + 0.58f, -CageRadius - 0.05f)),
        ];
    });

    /// <summary>
    /// Adds an invisible ring collider as thick as the base; the tag must sit on the same object as
    /// the collider.
    /// </summary>
    private static void Solid(SceneObject root, string name, float inner, float outer)
    {
        SceneObject deck = Parts.Child(root, name);
        deck.Tag = Tag.Platform;
        Parts.Slice(deck, inner, outer, 0f, 360f, Thickness / 2f);
    }

    private static SceneObject Bars(SceneObject cage, string name, float from, float to)
    {
        SceneObject half = Parts.Child(cage, name);
        // Starting 15 degrees in and stepping by 30 gives six bars per half, at 15 to 165 and 195
        // to 345, so the spacing stays even across the joins.
        for (float yaw = from + 15f; yaw < to; yaw += 30f)
        {
            Parts.Visual(half, "Bar", Meshes.Cylinder(0.018f, CageHeight), BarMaterial, Parts.OnCircle(CageRadius, yaw, CageHeight / 2f));
        }

        return half;
    }

    private static SceneObject Padlock(SceneObject root, string name, Vector3 position)
    {
        SceneObject padlock = Parts.Child(root, name, position);
        Parts.Visual(padlock, "Body", Meshes.Box(new Vector3(0.19f, 0.16f, 0.06f)), LockMaterial, Vector3.Zero);
        Parts.Visual(padlock, "Shackle", Meshes.Box(new Vector3(0.12f, 0.1f, 0.025f)), BarMaterial, new Vector3(0f, 0.12f, 0f));
        return padlock;
    }
}
