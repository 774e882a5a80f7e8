/*
 * Checks the geometry of the shipped ring templates against the numbers the play code works with.
 * RingNames lists the designs from a throwaway world, and the theories then run once per name.
 * Copy builds the named ring in a new world, so a test measures a placed object and not the
 * template, and no two tests share state. The measurements are world positions and angles around
 * the tower's vertical axis, with spawn points standing for places where an obstacle may go.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game.Content;
using Ringfall.Game.Content.Geometry;
using Ringfall.Game.Content.Levels;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Content;

/// <summary>The ring templates must fit the play code's constants: obstacles on the ball's path, enough room for clusters.</summary>
public sealed class RingGeometryTests
{
    /// <summary>
    /// An offset in a spawn point's own space: ToWorldPoint turns it with the point, and the result
    /// must land at the path radius and at the ring's top.
    /// </summary>
    private static readonly Vector3 ZhangAiPos = new(0f, 0.1f, 0.76f);

    public static TheoryData<string> RingNames()
    {
        var names = new TheoryData<string>();
        foreach (Template ring in GameContent.Of(new World()).Rings)
        {
            names.Add(ring.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(RingNames))]
    public void Spawn_points_put_obstacles_on_the_ball_path_in_order_around_the_ring(string name)
    {
        PlatformObj ring = Copy(name);
        // Starts below the 0 to 360 range, so a first spawn point at yaw 0 still passes the strict
        // comparison.
        float previous = -1f;
        foreach (Transform point in ring.SpawnPoints)
        {
            Vector3 spot = point.ToWorldPoint(ZhangAiPos);
            Assert.Equal(TowerGeometry.PathRadius, new Vector2(spot.X, spot.Z).Length(), 3);
            Assert.Equal(TowerGeometry.RingTop, spot.Y, 3);
            // Atan2 takes X before Z, so 0 degrees is +Z and the angle grows towards +X: a forward
            // of (1, 0, 0) gives 90.
            float yaw = Euler.Wrap360(MathF.Atan2(point.Forward.X, point.Forward.Z) * Euler.DegreesPerRadian);
            float outward = Euler.Wrap360(MathF.Atan2(point.Position.X, point.Position.Z) * Euler.DegreesPerRadian);
            // A point must face straight away from the axis, or the offset would be carried off
            // the ball's path.
            Assert.Equal(outward, yaw, 2);
            Assert.True(yaw > previous, "spawn points go round the ring in order");
            previous = yaw;
        }
    }

    [Theory]
    [MemberData(nameof(RingNames))]
    public void Breakable_part_is_a_direct_child_and_markers_sit_on_it(string name)
    {
        PlatformObj ring = Copy(name);
        Transform? glass = ring.Transform.Children.FirstOrDefault(c => c.SceneObject.HasTag(Tag.HopPlatform));
        Assert.NotNull(glass);
        Assert.NotEmpty(ring.pians);
        foreach (SceneObject marker in ring.pians)
        {
            Vector3 p = marker.Transform.Position;
            Assert.Equal(TowerGeometry.PathRadius, new Vector2(p.X, p.Z).Length(), 2);
        }

        // A lockable ring needs wall points, and a ring that cannot be locked must have none.
        Assert.Equal(ring.canLock, ring.m_WallPoint.Length > 0);
    }

    [Theory]
    [MemberData(nameof(RingNames))]
    public void Every_ball_direction_leaves_room_for_the_hardest_row(string name)
    {
        GamePlay.LevelMessage hardest = LevelTable.Rows()[^1];
        // The cast applies to Y alone, before the multiplication: a Y of 3 with a jianciMaxNum of
        // 4 needs 3 * 6 = 18 points.
        int needed = (int)hardest.jianciduiRange.Y * (hardest.jianciMaxNum + 2);
        PlatformObj ring = Copy(name);
        for (int ballYaw = 0; ballYaw < 360; ballYaw += 3)
        {
            Vector3 ball = Parts.OnCircle(1f, ballYaw);
            // Forward is flattened so that only the turn around the tower counts; points within 30
            // degrees of the ball are not available.
            int far = ring.SpawnPoints.Count(p => Angle(p.Forward with { Y = 0f }, ball) > 30f);
            Assert.True(far >= needed, $"{name}: {far} far points with the ball at {ballYaw} degrees, {needed} needed");
        }
    }

    /// <summary>
    /// Rounding can push the cosine of two parallel vectors just past 1, where Acos returns NaN,
    /// hence the clamp. Neither vector may have zero length.
    /// </summary>
    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (a.Length() * b.Length()), -1f, 1f)) * Euler.DegreesPerRadian;

    /// <summary>
    /// Single throws when a name is missing or used twice, so ring names must be unique.
    /// </summary>
    private static PlatformObj Copy(string name)
    {
        var world = new World(new ManualClock());
        Template template = GameContent.Of(world).Rings.Single(r => r.Name == name);
        return template.Copy(world).Find<PlatformObj>()!;
    }
}
