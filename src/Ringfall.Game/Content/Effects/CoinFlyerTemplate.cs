/*
 * Describes the flying coin as a template that starts inactive: a root carrying CoinMove, and a
 * "Visual" child with two flat cylinders, which CoinMove receives as its child transform.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Play;

namespace Ringfall.Game.Content.Effects;

/// <summary>The pooled coin that flies from where it was earned to the HUD's counter.</summary>
public static class CoinFlyerTemplate
{
    public const string Name = "CoinFlyer";

    private static readonly Material Gold = Parts.Shared("flying coin", new Rgba(1f, 0.82f, 0.2f));
    private static readonly Material Rim = Parts.Shared("flying coin rim", new Rgba(0.9f, 0.6f, 0.1f));

    public static Template Create() => new(Name, root =>
    {
        SceneObject visual = Parts.Child(root, "Visual");
        Parts.Visual(visual, "Face", Meshes.Cylinder(0.1f, 0.025f), Gold, Vector3.Zero, new Vector3(90f, 0f, 0f));
        // The rim is 0.01 wider but thinner than the face, so it shows as a border while the face
        // stands 0.0035 proud on either side. Both are turned 90 degrees about x to stand upright.
        Parts.Visual(visual, "Rim", Meshes.Cylinder(0.11f, 0.018f), Rim, Vector3.Zero, new Vector3(90f, 0f, 0f));
        CoinMove flight = root.Add<CoinMove>();
        flight.child = visual.Transform;
        flight.targetScale = new Vector3(0.55f, 0.55f, 0.55f);
    }, active: false);
}
