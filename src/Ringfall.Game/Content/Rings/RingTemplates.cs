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
    private static readonly Mesh MarkerMesh = Meshes.Cylinder(0.07f, 0.03f);

    public static Template Normal(RingRecipe recipe)
    {
        var shape = new NormalRingShape(recipe);
        return new(recipe.Name, root => BuildNormal(root, recipe, shape));
    }

    public static Template Reward() => new("RewardRing", BuildReward);

    /// <summary>
    /// A normal ring: the shape's names, angles and meshes are worked out once per template, so a copy (fifty at
    /// every level build) only makes its objects and fills arrays of their exact sizes.
    /// </summary>
    private static void BuildNormal(SceneObject root, RingRecipe recipe, NormalRingShape shape)
    {
        PlatformObj ring = root.Add<PlatformObj>();
        ring.canLock = recipe.CanLock;

        var solids = new MeshRenderer[shape.SolidNames.Length];
        for (int i = 0; i < solids.Length; i++)
        {
            solids[i] = Slab(root, shape.SolidNames[i], shape.SolidStarts[i], shape.SolidStarts[i] + shape.PieceSpan, Tag.Platform, shape.SolidMesh);
            solids[i].Add<PlatformMove>().Enabled = false; // the flight of the piece when the ring breaks
        }

        ring.Yuanhuans = solids;
        ring.TouMingHuan = [Slab(root, "Glass", -shape.Half, shape.Half, Tag.HopPlatform, shape.GlassMesh)];
        var markers = new SceneObject[recipe.MarkerYaws.Length];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Parts.Visual(root, shape.MarkerNames[i], MarkerMesh, ThemeAccents.Of(root.World).Marker, Parts.OnCircle(PathRadius, recipe.MarkerYaws[i], RingTop + 0.016f)).SceneObject;
        }

        ring.pians = markers;
        ring.rewardPians = [];
        ring.m_locked = Parts.Child(root, "LockAnchor", Parts.OnCircle(PathRadius, 0f, RingTop)).Transform;
        var wallPoints = new Transform[recipe.WallYaws.Length];
        for (int i = 0; i < wallPoints.Length; i++)
        {
            float yaw = recipe.WallYaws[i];
            wallPoints[i] = Parts.Child(root, shape.WallPointNames[i], Parts.OnCircle(RingInner, yaw, RingTop), yaw).Transform;
        }

        ring.m_WallPoint = wallPoints;
        var spawnPoints = new List<Transform>(shape.SpawnYaws.Length);
        for (int i = 0; i < shape.SpawnYaws.Length; i++)
        {
            float yaw = shape.SpawnYaws[i];
            spawnPoints.Add(Parts.Child(root, shape.SpawnNames[i], Parts.OnCircle(SpawnPointRadius, yaw, SpawnPointHeight), yaw).Transform);
        }

        ring.SpawnPoints = spawnPoints;
        // Room for every obstacle a layout can give the ring (a spike per point, a wall or a mover, a lock), so laying
        // it out when it reaches the top never grows the list.
        ring.SpwanObjects = new List<SceneObject>(shape.SpawnYaws.Length + 2);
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
        left.Add<PlatformMove>().Enabled = false;
        right.Add<PlatformMove>().Enabled = false;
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
    private static MeshRenderer Slab(SceneObject root, string name, float start, float end, string tag, Mesh? mesh = null)
    {
        float middle = (start + end) / 2f;
        SceneObject part = Parts.Child(root, name, Vector3.Zero, middle);
        part.Tag = tag;
        Parts.Slice(part, RingInner, RingOuter, start - middle, end - middle, RingHalfThickness);
        return Parts.Visual(part, mesh ?? SlabMesh(start, end), Placeholder);
    }

    private static Mesh SlabMesh(float start, float end)
    {
        float middle = (start + end) / 2f;
        return Meshes.Sector(RingInner, RingOuter, RingHalfThickness * 2f, start - middle, end - middle);
    }



    private static SceneObject Marker(SceneObject root, float yaw) =>
        Parts.Visual(root, $"Marker{yaw:0}", MarkerMesh, ThemeAccents.Of(root.World).Marker, Parts.OnCircle(PathRadius, yaw, RingTop + 0.016f)).SceneObject;

    /// <summary>What every copy of one normal ring shares: the pieces' angles, meshes and names, the spawn points' yaws.</summary>
    private sealed class NormalRingShape
    {
        public NormalRingShape(RingRecipe recipe)
        {
            Half = recipe.GlassWidth / 2f;
            PieceSpan = (360f - recipe.GlassWidth) / recipe.SolidPieces;
            SolidStarts = new float[recipe.SolidPieces];
            SolidNames = new string[recipe.SolidPieces];
            for (int i = 0; i < recipe.SolidPieces; i++)
            {
                SolidStarts[i] = Half + (i * PieceSpan);
                SolidNames[i] = $"Solid{i}";
            }

            // Every piece spans the same angle about its own middle, so they share one mesh.
            SolidMesh = SlabMesh(SolidStarts[0], SolidStarts[0] + PieceSpan);
            GlassMesh = SlabMesh(-Half, Half);
            MarkerNames = [.. recipe.MarkerYaws.Select(yaw => $"Marker{yaw:0}")];
            WallPointNames = [.. recipe.WallYaws.Select((_, i) => $"WallPoint{i}")];

            // Spawn points every few degrees over the solid part, facing away from the axis, in order around the ring.
            var yaws = new List<float>();
            float to = 360f - Half - (SpawnPointSpacing / 2f);
            for (float yaw = Half + (SpawnPointSpacing / 2f); yaw <= to + 0.01f; yaw += SpawnPointSpacing)
            {
                yaws.Add(yaw);
            }

            SpawnYaws = [.. yaws];
            SpawnNames = [.. Enumerable.Range(0, SpawnYaws.Length).Select(i => $"Spawn{i}")];
        }

        public float Half { get; }

        public float PieceSpan { get; }

        public float[] SolidStarts { get; }

        public string[] SolidNames { get; }

        public Mesh SolidMesh { get; }

        public Mesh GlassMesh { get; }

        public string[] MarkerNames { get; }

        public string[] WallPointNames { get; }

        public float[] SpawnYaws { get; }

        public string[] SpawnNames { get; }
    }

    private static void Pole(SceneObject root) =>
        Parts.Visual(root, "Pole", Meshes.Cylinder(PoleRadius - 0.01f, RingHeight), PoleMaterial, new Vector3(0f, RingTop - (RingHeight / 2f) - 0.001f, 0f));
}
