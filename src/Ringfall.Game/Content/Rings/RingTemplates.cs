using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Play;
using Ringfall.Game.SceneServices;
using static Ringfall.Game.Content.Geometry.TowerGeometry;

namespace Ringfall.Game.Content.Rings;

/// <summary>Builds the ring templates: solid pieces, the breakable glass, markers, anchors and the pole segment.</summary>
public static class RingTemplates
{
    private static readonly Material Placeholder = Parts.Shared("ring placeholder", Rgba.White);
    private static readonly Material PoleMaterial = Parts.Shared("pole", new Rgba(0.36f, 0.36f, 0.42f));

    public static Template Normal(RingRecipe recipe) => new(recipe.Name, root => BuildNormal(root, recipe));

    public static Template Reward() => new("RewardRing", BuildReward);

    private static void BuildNormal(SceneObject root, RingRecipe recipe)
    {
        PlatformObj ring = root.Add<PlatformObj>();
        ring.canLock = recipe.CanLock;
        float half = recipe.GlassWidth / 2f;

        var solids = new List<MeshRenderer>();
        float pieceSpan = (360f - recipe.GlassWidth) / recipe.SolidPieces;
        for (int i = 0; i < recipe.SolidPieces; i++)
        {
            float start = half + (i * pieceSpan);
            solids.Add(Slab(root, $"Solid{i}", start, start + pieceSpan, Tag.Platform));
        }

        MeshRenderer glass = Slab(root, "Glass", -half, half, Tag.HopPlatform);
        ring.Yuanhuans = [.. solids];
        ring.TouMingHuan = [glass];
        ring.pians = [.. recipe.MarkerYaws.Select(yaw => Marker(root, yaw))];
        ring.rewardPians = [];
        ring.m_locked = Parts.Child(root, "LockAnchor", Parts.OnCircle(PathRadius, 0f, RingTop)).Transform;
        ring.m_WallPoint = [.. recipe.WallYaws.Select((yaw, i) => Parts.Child(root, $"WallPoint{i}", Parts.OnCircle(RingInner, yaw, RingTop), yaw).Transform)];
        ring.SpawnPoints = SpawnPoints(root, half + (SpawnPointSpacing / 2f), 360f - half - (SpawnPointSpacing / 2f));
        Pole(root);
    }

    /// <summary>
    /// A reward ring: wide glass that pays coins when broken, and a solid back the player turns away from the ball.
    /// </summary>
    private static void BuildReward(SceneObject root)
    {
        const float GlassHalf = 110f;
        PlatformObj ring = root.Add<PlatformObj>();
        ring.isReward = true;
        MeshRenderer glass = Slab(root, "Glass", -GlassHalf, GlassHalf, Tag.HopPlatform);
        MeshRenderer left = Slab(root, "Solid0", GlassHalf, 180f, Tag.Platform);
        MeshRenderer right = Slab(root, "Solid1", 180f, 360f - GlassHalf, Tag.Platform);
        ring.Yuanhuans = [left, right];
        ring.TouMingHuan = [glass];
        ring.pians = [];
        ring.rewardPians = [.. Enumerable.Range(0, 5).Select(i => Marker(root, -80f + (i * 40f)))];
        ring.m_locked = root.Transform;
        ring.m_WallPoint = [];
        ring.SpawnPoints = [];
        Pole(root);
    }

    /// <summary>
    /// One piece of a ring. The piece faces the middle of its arc, so when the ring breaks it flies outwards, away
    /// from the axis, rather than every piece flying the same way.
    /// </summary>
    private static MeshRenderer Slab(SceneObject root, string name, float start, float end, string tag)
    {
        float middle = (start + end) / 2f;
        SceneObject part = Parts.Child(root, name, Vector3.Zero, middle);
        part.Tag = tag;
        Parts.Slice(part, RingInner, RingOuter, start - middle, end - middle, RingHalfThickness);
        return Parts.Visual(part, Meshes.Sector(RingInner, RingOuter, RingHalfThickness * 2f, start - middle, end - middle), Placeholder);
    }

    private static SceneObject Marker(SceneObject root, float yaw) =>
        Parts.Visual(root, $"Marker{yaw:0}", Meshes.Cylinder(0.07f, 0.03f), ThemeAccents.Marker, Parts.OnCircle(PathRadius, yaw, RingTop + 0.016f)).SceneObject;

    /// <summary>Spawn points every few degrees over the solid part, facing away from the axis, in order around the ring.</summary>
    private static List<Transform> SpawnPoints(SceneObject root, float from, float to)
    {
        var points = new List<Transform>();
        int index = 0;
        for (float yaw = from; yaw <= to + 0.01f; yaw += SpawnPointSpacing)
        {
            points.Add(Parts.Child(root, $"Spawn{index++}", Parts.OnCircle(SpawnPointRadius, yaw, SpawnPointHeight), yaw).Transform);
        }

        return points;
    }

    private static void Pole(SceneObject root) =>
        Parts.Visual(root, "Pole", Meshes.Cylinder(PoleRadius - 0.01f, RingHeight), PoleMaterial, new Vector3(0f, RingTop - (RingHeight / 2f) - 0.001f, 0f));
}
