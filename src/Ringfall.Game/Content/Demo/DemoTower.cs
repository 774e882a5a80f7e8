/*
 * Builds a tower object holding one pole and a stack of rings, each ring cut into the same five
 * pieces from Layout. Build places ring 0 at height 0 and the rest downwards, and calls AddSpikes
 * for alternate rings. DemoScene depends on the ring names, on RingThickness and on which angles
 * of Layout are solid.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Game.Content.Geometry;

namespace Ringfall.Game.Content.Demo;

/// <summary>Builds the demonstration tower: a pole with rings of solid, glassy and dangerous pieces.</summary>
internal static class DemoTower
{
    public const float RingSpacing = 0.85f;
    public const float RingThickness = 0.22f;
    public const float InnerRadius = 0.34f;
    public const float OuterRadius = 1.35f;
    private const float PoleRadius = 0.32f;

    // A hair of space between neighbouring pieces, so their end faces never lie on top of each other.
    private const float Seam = 0.4f;

    // (start, end, kind) in degrees; 0 solid, 1 glass, 2 danger.
    private static readonly (float Start, float End, int Kind)[] Layout =
    [
        (0f, 130f, 0), (130f, 185f, 1), (185f, 280f, 0), (280f, 318f, 2), (318f, 360f, 0),
    ];

    public static SceneObject Build(Transform parent, int rings)
    {
        var tower = new SceneObject("Tower", parent);
        var pole = new SceneObject("Pole", tower.Transform);
        // The pole is 11 tall about its centre, at -5.4, so its top is at 0.10, just under the top
        // ring's upper face at 0.11. Equal heights would make the two faces flicker.
        pole.Transform.LocalPosition = new Vector3(0f, -5.5f + (RingThickness * 0.5f) - 0.01f, 0f);
        Parts.Visual(pole, Meshes.Cylinder(PoleRadius, 11f), DemoPalette.Pole);

        for (int i = 0; i < rings; i++)
        {
            var ring = new SceneObject($"Ring{i}", tower.Transform);
            ring.Transform.LocalPosition = new Vector3(0f, -i * RingSpacing, 0f);
            // Each ring is turned 47 degrees further than the one above (150, 197, 244), so equal
            // pieces do not stack.
            ring.Transform.LocalRotation = Euler.ToRotation(0f, 150f + (i * 47f), 0f);
            foreach ((float start, float end, int kind) in Layout)
            {
                var piece = new SceneObject(kind switch { 1 => "Glass", 2 => "Danger", _ => "Solid" }, ring.Transform);
                Material material = kind switch { 1 => DemoPalette.Glass, 2 => DemoPalette.Danger, _ => DemoPalette.Ring };
                // Half the seam comes off each end: the slice 0 to 130 is built as 0.2 to 129.8
                // and its neighbour starts at 130.2.
                Parts.Visual(piece, Meshes.Sector(InnerRadius, OuterRadius, RingThickness, start + (Seam * 0.5f), end - (Seam * 0.5f)), material);
            }

            if (i % 2 == 1)
            {
                AddSpikes(ring.Transform);
            }
        }

        return tower;
    }

    private static void AddSpikes(Transform ring)
    {
        for (int s = 0; s < 3; s++)
        {
            // Radii run 0.6, 1.0, 0.6 at 290, 302 and 314 degrees, all inside the danger slice
            // from 280 to 318. Moving that slice in Layout means moving these angles too.
            float radius = 0.6f + (s % 2 * 0.4f);
            var spike = new SceneObject("Spike", ring);
            spike.Transform.LocalPosition = Parts.OnCircle(radius, 290f + (s * 12f), RingThickness * 0.5f);
            Parts.Visual(spike, Meshes.Cone(0.09f, 0.22f), DemoPalette.Danger);
        }
    }
}
