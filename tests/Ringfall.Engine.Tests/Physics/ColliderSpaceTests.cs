/*
 * Builds a small tower of rings and checks that ray casts and ball physics answer the same whether
 * or not ColliderSpace marks sit on its root and turning part. Some tests run a marked and an
 * unmarked tower, each with its own fixture, through the same poses or steps and compare the
 * results. The others change one marked tower and check names and distances that follow from its
 * layout. They query or step before the change, so that anything kept from the first look would
 * show up as a stale answer in the next. Tower builds the scene, Rays supplies the probes and Play
 * records a run as text.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>
/// Colliders kept in a space of their own must be found exactly as if they were kept in the world: every test here
/// builds the same tower twice, once under a <see cref="ColliderSpace"/> and once without, and compares.
/// </summary>
public sealed class ColliderSpaceTests
{
    /// <summary>
    /// Passed to the fixture for the ball and used again in the expected resting height: ring top
    /// 0.05 plus 0.2 puts the centre at 0.25.
    /// </summary>
    private const float BallRadius = 0.2f;

    // Straight above the tower's rings at 10° round from +z, clear of the parts' edges.
    private static readonly Vector3 Above = new(1.2f * MathF.Sin(10f * Euler.RadiansPerDegree), 1f, 1.2f * MathF.Cos(10f * Euler.RadiansPerDegree));

    /// <summary>
    /// Each name is a case in Tower.Pose except "upright" and "marked late", which fall through its
    /// switch and get only the closing 11° turn. A misspelt name would fall through in the same way
    /// and quietly test the upright tower.
    /// </summary>
    public static TheoryData<string> Poses => ["upright", "turned and lifted", "tilted", "upside down", "scaled", "nested", "marked late"];

    [Theory]
    [MemberData(nameof(Poses))]
    public void Rays_into_a_posed_space_hit_what_they_hit_in_the_world(string pose)
    {
        // For "marked late" both towers start without marks, so the colliders have already been
        // queried as the world's own by the time the mark arrives.
        var plain = new Tower(inSpace: false);
        var spaced = new Tower(inSpace: pose != "marked late");
        foreach (Tower tower in new[] { plain, spaced })
        {
            tower.Pose(pose);
        }

        if (pose == "marked late")
        {
            // Only the root is marked here, so this case also covers a single space above an
            // unmarked turning part, where the constructor would have marked both.
            spaced.Root.SceneObject.Add<ColliderSpace>();
        }

        int hits = 0;
        foreach ((Vector3 origin, Vector3 direction) in Rays())
        {
            // The unmarked tower sets the expectation. A miss must be matched as well as a hit,
            // but the hit details are compared only when there is one.
            bool expected = plain.World.Physics.CastRay(origin, direction, out RayHit want, 50f);
            Assert.Equal(expected, spaced.World.Physics.CastRay(origin, direction, out RayHit got, 50f));
            if (expected)
            {
                hits++;
                Assert.Equal(want.Collider.SceneObject.Name, got.Collider.SceneObject.Name);
                // A shape's scale is read when it first meets a query, so a rescaled space may differ in the last bit.
                Assert.Equal(want.Distance, got.Distance, 1e-5f);
                Near.Equal(want.Point, got.Point);
            }
        }

        // Guards against an empty comparison: two towers that both miss every ray would agree.
        // Rays yields 18 angles × 3 radii × 5 rays = 270 casts, of which more than 40 must hit.
        Assert.True(hits > 40, $"only {hits} rays hit: the set-up does not test much");
    }

    [Fact]
    public void A_turn_or_lift_between_two_queries_is_seen_by_the_second()
    {
        var tower = new Tower(inSpace: true);
        PhysicsScene physics = tower.World.Physics;
        Vector3 above = Above;

        // At 10° the ray meets ring 0's first part, which spans 0° to 100°. This query also makes
        // the space known in its first pose, before the turn below.
        Assert.True(physics.CastRay(above, Axes.Down, out RayHit hit));
        Assert.Equal("ring0 part0", hit.Collider.SceneObject.Name);

        // Ring 0 has its gap from 300° to 360°: turned by 30°, the gap comes under the ray and ring 1 is hit.
        tower.Turning.RotateLocal(Axes.Up, 30f);
        Assert.True(physics.CastRay(above, Axes.Down, out hit));
        // Ring 1 is set 60° round and now turned 30° more, so the ray at 10° is at 280° in the
        // ring's own angles, within part 2 (200° to 300°). Its top is at -0.6 + 0.05 = -0.55,
        // which is 1.55 below the start at height 1.
        Assert.Equal("ring1 part2", hit.Collider.SceneObject.Name);
        Assert.Equal(1.55f, hit.Distance, 1e-5f);

        // This time the root moves and not the turning part, so the change has to come down
        // through both nested spaces: 1.55 - 0.18 = 1.37.
        tower.Root.Position = new Vector3(0f, 0.18f, 0f);
        Assert.True(physics.CastRay(above, Axes.Down, out hit));
        Assert.Equal(1.37f, hit.Distance, 1e-5f);
    }

    [Fact]
    public void A_ring_moved_from_the_turning_part_to_the_root_follows_the_root()
    {
        var tower = new Tower(inSpace: true);
        PhysicsScene physics = tower.World.Physics;
        Transform ring0 = tower.Turning.Find("ring0")!;
        Vector3 above = Above;
        Assert.True(physics.CastRay(above, Axes.Down, out _));

        // Keeping the world pose means that only the owner changes. The next turn of the old
        // parent must then leave ring 0 alone, with part 0 still under the ray.
        ring0.SetParent(tower.Root, keepWorldPose: true);
        tower.Turning.RotateLocal(Axes.Up, 30f);
        Assert.True(physics.CastRay(above, Axes.Down, out RayHit hit));
        Assert.Equal("ring0 part0", hit.Collider.SceneObject.Name);

        // Now the new parent turns, which brings ring 0's gap to 330° to 30°, over the ray. Ring 1
        // has had both turns, 60° + 30° + 30° = 120°, so the ray is at 250° in its angles and
        // still meets part 2.
        tower.Root.RotateLocal(Axes.Up, 30f);
        Assert.True(physics.CastRay(above, Axes.Down, out hit));
        Assert.Equal("ring1 part2", hit.Collider.SceneObject.Name);

        // Out of every space it stays where it was left, its gap under the ray, whatever the tower does.
        ring0.SetParent(null, keepWorldPose: true);
        // If ring 0 still followed the root, this turn back would bring part 0 under the ray again
        // and the name below would be ring 0's.
        tower.Root.RotateLocal(Axes.Up, -30f);
        Assert.True(physics.CastRay(above, Axes.Down, out hit));
        Assert.Equal("ring1 part2", hit.Collider.SceneObject.Name);
    }

    [Fact]
    public void A_ball_on_a_ring_moved_to_the_root_stays_on_it_when_the_turning_part_drops_away()
    {
        var tower = new Tower(inSpace: true);
        SceneObject ball = tower.Ball();
        ContactLog log = ball.Find<ContactLog>()!;
        tower.World.RunFrame(tower.World.Time.PhysicsStep);
        // Runs until the ball lands, with a limit of 50 steps so that a ball that never lands
        // fails the assertion below instead of looping on.
        for (int i = 0; i < 50 && log.Contacts.Count == 0; i++)
        {
            tower.World.RunFrame(tower.World.Time.PhysicsStep);
        }

        Assert.Equal("ring0 part0", Assert.Single(log.Contacts).Other.SceneObject.Name);

        // The ring changes owner while the ball rests on it, and one step runs before the old
        // parent drops by 3. A contact still tied to the turning part would lose its support or
        // drag the ball down.
        tower.Turning.Find("ring0")!.SetParent(tower.Root, keepWorldPose: true);
        tower.World.RunFrame(tower.World.Time.PhysicsStep);
        tower.Turning.LocalPosition = new Vector3(0f, -3f, 0f);
        for (int i = 0; i < 10; i++)
        {
            tower.World.RunFrame(tower.World.Time.PhysicsStep);
        }

        Assert.Equal(0.05f + BallRadius, ball.Transform.Position.Y, 1e-5f);
        // Still the one contact from the landing: had the ball left the ring and landed again, the
        // log would hold a second.
        Assert.Single(log.Contacts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bouncing_ball_under_a_turning_lifting_tower_meets_what_it_meets_in_the_world(bool withSpike)
    {
        var plain = new Tower(inSpace: false, withSpike);
        var spaced = new Tower(inSpace: true, withSpike);
        List<string> expected = Play(plain);
        List<string> actual = Play(spaced);

        // Compares the two runs line by line as text. Positions, normals and distances are written
        // without rounding, so even a difference in a float's last bit fails here, unlike the
        // tolerant comparison in the ray test.
        Assert.Equal(expected, actual);
        // These check the scenario itself: the ball must have dropped past ring 0 and touched the
        // pillar, or equal records would prove little. The spike must be entered exactly when it
        // was asked for.
        Assert.Contains(expected, line => line.StartsWith("contact ring1", StringComparison.Ordinal));
        Assert.Contains(expected, line => line.StartsWith("contact pillar", StringComparison.Ordinal));
        Assert.Equal(withSpike, expected.Any(line => line.StartsWith("enter spike", StringComparison.Ordinal)));
    }

    [Fact]
    public void Colliders_switched_off_and_on_between_queries_are_found_once_and_a_destroyed_ring_not_at_all()
    {
        var tower = new Tower(inSpace: true);
        PhysicsScene physics = tower.World.Physics;
        var hits = new RayHit[16];
        Vector3 above = Above;
        // Straight down at 10° the ray passes ring 1's gap (0° to 60°) and meets one part of each
        // other ring, five hits in all, well within the 16 slots.
        string[] all = Names(hits, physics.CastRayAll(above, Axes.Down, hits));
        Assert.Contains("ring2 part2", all);
        Assert.Contains("ring0 part0", all);

        SectorCollider part = tower.Turning.Find("ring2/ring2 part2")!.SceneObject.Find<SectorCollider>()!;
        // The switches come in odd runs with no query between them, so only the last state may
        // count. Off, on, off must remove the part once, and on, off, on must bring it back once,
        // in its old place in the order.
        part.Enabled = false;
        part.Enabled = true;
        part.Enabled = false;
        Assert.Equal(all.Except(["ring2 part2"]), Names(hits, physics.CastRayAll(above, Axes.Down, hits)));
        part.Enabled = true;
        part.Enabled = false;
        part.Enabled = true;
        Assert.Equal(all, Names(hits, physics.CastRayAll(above, Axes.Down, hits)));

        tower.Turning.Find("ring0")!.SceneObject.Destroy();
        tower.World.RunFrame(0.02f);
        Assert.Equal(all.Where(name => !name.StartsWith("ring0", StringComparison.Ordinal)), Names(hits, physics.CastRayAll(above, Axes.Down, hits)));
    }

    private static string[] Names(RayHit[] hits, int count) => hits.Take(count).Select(h => h.Collider.SceneObject.Name).ToArray();

    [Fact]
    public void A_space_mark_that_goes_hands_its_colliders_back_to_the_world()
    {
        var tower = new Tower(inSpace: true);
        PhysicsScene physics = tower.World.Physics;
        Vector3 above = Above;
        Assert.True(physics.CastRay(above, Axes.Down, out _));

        // Both marks go before the turn, so the colliders must follow their transforms as plain
        // world colliders. One left behind in a dropped space would still show ring 0 under the
        // ray.
        tower.Turning.SceneObject.Find<ColliderSpace>()!.Enabled = false;
        tower.Root.SceneObject.Find<ColliderSpace>()!.Enabled = false;
        tower.Turning.RotateLocal(Axes.Up, 30f);
        Assert.True(physics.CastRay(above, Axes.Down, out RayHit hit));
        Assert.Equal("ring1 part2", hit.Collider.SceneObject.Name);

        tower.Root.SceneObject.Destroy();
        tower.World.RunFrame(0.02f);
        // Nothing may be left to hit once the tower is destroyed, including colliders that changed
        // hands when the marks were disabled.
        Assert.False(physics.CastRay(above, Axes.Down, out _));
    }

    // The ball bounces on the tower while it turns a little every step and lifts by a ring height now and then,
    // so that it drops through gaps and meets rings, walls and the spike on the way.
    private static List<string> Play(Tower tower)
    {
        var lines = new List<string>();
        SceneObject ball = tower.Ball();
        ContactLog log = ball.Find<ContactLog>()!;
        RigidBody body = ball.Find<RigidBody>()!;
        // Sets the velocity outright on each contact, so the ball leaves at the same speed however
        // hard it landed, and moves straight up whatever the normal was.
        log.OnContact = contact => body.Velocity = new Vector3(0f, 2f, 0f);
        // These two count the log entries already written out. The log only grows, so each step
        // adds just the new ones and every event is tied to the step in which it appeared.
        int seenContacts = 0;
        int seenVolumes = 0;
        for (int step = 0; step < 400; step++)
        {
            tower.Turning.RotateLocal(Axes.Up, 3f);
            // True at steps 149 and 299, so a run of 400 steps has two lifts.
            if (step % 150 == 149)
            {
                tower.Root.Position += new Vector3(0f, 0.18f, 0f);
            }

            tower.World.RunFrame(tower.World.Time.PhysicsStep);
            for (; seenContacts < log.Contacts.Count; seenContacts++)
            {
                Contact c = log.Contacts[seenContacts];
                lines.Add($"contact {c.Other.SceneObject.Name} step {c.Step} at {c.Point} normal {c.Normal}");
            }

            for (; seenVolumes < log.Volumes.Count; seenVolumes++)
            {
                lines.Add($"{log.Volumes[seenVolumes]} step {step}");
            }

            lines.Add($"ball {ball.Transform.Position.Y}");
            // Cast from inside the ball, which the ray passes over, so this records the collider
            // below it. That tests queries between steps as well as the stepping.
            if (tower.World.Physics.CastRay(ball.Transform.Position, Axes.Down, out RayHit shadow))
            {
                lines.Add($"shadow {shadow.Collider.SceneObject.Name} {shadow.Distance}");
            }
        }

        return lines;
    }

    private static IEnumerable<(Vector3 Origin, Vector3 Direction)> Rays()
    {
        for (int angle = 0; angle < 360; angle += 20)
        {
            float radians = angle * Euler.RadiansPerDegree;
            foreach (float radius in new[] { 0.7f, 1.2f, 1.8f })
            {
                var flat = new Vector3(MathF.Sin(radians) * radius, 0f, MathF.Cos(radians) * radius);
                yield return (flat + new Vector3(0f, 1f, 0f), Axes.Down);
                yield return (flat + new Vector3(0f, -3f, 0f), Axes.Up);
                // Starts between ring 0 at height 0 and ring 1 at -0.6 and slopes down, to come at
                // rings, wall and pillar from the side. The two level rays after it run at 0.1,
                // above the upright tower's highest top of 0.05, so they can hit only once a pose
                // has moved it.
                yield return (flat + new Vector3(0f, -0.27f, 0f), Vector3.Normalize(new Vector3(1f, -0.2f, 0.3f)));
                yield return (flat + new Vector3(0f, 0.1f, 0f), Vector3.UnitX);
                yield return (flat + new Vector3(0f, 0.1f, 0f), -Vector3.UnitX);
            }
        }
    }

    /// <summary>
    /// A root that lifts, a turning part under it, six rings of three parts each with a 60° gap that moves round
    /// from ring to ring, a wall, a tall pillar, and (if asked) a spike volume beside the ball's path.
    /// </summary>
    private sealed class Tower
    {
        public Tower(bool inSpace, bool withSpike = false)
        {
            var fixture = new PhysicsFixture();
            World = fixture.World;
            var root = new SceneObject(World, "tower");
            var turning = new SceneObject("turning", root.Transform);
            if (inSpace)
            {
                root.Add<ColliderSpace>();
                // Marking both gives a space within a space: the rings belong under the turning
                // part, which itself moves with the root.
                turning.Add<ColliderSpace>();
            }

            Root = root.Transform;
            Turning = turning.Transform;
            for (int ring = 0; ring < 6; ring++)
            {
                var ringObject = new SceneObject("ring" + ring, Turning);
                ringObject.Transform.LocalPosition = new Vector3(0f, -0.6f * ring, 0f);
                ringObject.Transform.LocalAngles = new Vector3(0f, 60f * ring, 0f);
                for (int part = 0; part < 3; part++)
                {
                    // Three parts of 100° leave 300° to 360° open, and the ring's own 60° step
                    // moves that on: ring 1 is open from 0° to 60°, ring 2 from 60° to 120°. The
                    // tests look parts up and compare hits by these names.
                    fixture.Sector($"ring{ring} part{part}", 0.5f, 2f, part * 100f, (part * 100f) + 100f, 0.05f, ringObject.Transform);
                }
            }

            BoxCollider wall = fixture.Box("wall", Vector3.Zero, new Vector3(0.1f, 0.5f, 1.5f), Turning);
            wall.Transform.LocalPosition = new Vector3(-1.2f, -0.9f, 0f);
            wall.SceneObject.Layer = Layers.Walls;
            // Three units tall and centred at -1.5, it reaches from 0 down to -3, past all six
            // rings.
            fixture.Box("pillar", Vector3.Zero, new Vector3(0.3f, 3f, 0.3f), Turning).Transform.LocalPosition = new Vector3(0f, -1.5f, -1.2f);
            if (withSpike)
            {
                BoxCollider spike = fixture.Box("spike", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), Turning.Find("ring1"));
                // Where the turning ring brings it under the ball while the ball rests on that ring.
                float angle = 189f * Euler.RadiansPerDegree;
                // Relative to ring 1, whose top is at 0.05: a box 0.2 high centred at 0.15 stands
                // exactly on it.
                spike.Transform.LocalPosition = new Vector3(1.2f * MathF.Sin(angle), 0.15f, 1.2f * MathF.Cos(angle));
                spike.IsVolume = true;
            }

            Fixture = fixture;
        }

        public World World { get; }

        public Transform Root { get; }

        public Transform Turning { get; }

        private PhysicsFixture Fixture { get; }

        public SceneObject Ball() => Fixture.Ball(new Vector3(0f, 0.5f, 1.2f), BallRadius);

        public void Pose(string pose)
        {
            // Has the colliders read in their starting pose first, so that the pose set below
            // counts as a change and not as the first state seen.
            World.Physics.CastRay(new Vector3(0f, 5f, 1.2f), Axes.Down, out _);
            switch (pose)
            {
                case "turned and lifted":
                    Root.Position = new Vector3(0f, 0.7f, 0f);
                    Turning.LocalAngles = new Vector3(0f, 123f, 0f);
                    break;
                case "tilted":
                    Root.Angles = new Vector3(25f, 40f, 0f);
                    break;
                case "upside down":
                    Root.Angles = new Vector3(180f, 0f, 0f);
                    Root.Position = new Vector3(0f, -3f, 0f);
                    break;
                case "scaled":
                    Root.LocalScale = new Vector3(0.8f);
                    Root.Position = new Vector3(0f, 0.4f, 0f);
                    break;
                case "nested":
                    Root.Angles = new Vector3(0f, -70f, 0f);
                    Turning.LocalAngles = new Vector3(0f, 200f, 0f);
                    Turning.LocalPosition = new Vector3(0f, 0.3f, 0f);
                    break;
            }

            // A query in between, so the later ones see the pose change after the space has been read once.
            World.Physics.CastRay(new Vector3(0f, 5f, 1.2f), Axes.Down, out _);
            Turning.RotateLocal(Axes.Up, 11f);
        }
    }
}
