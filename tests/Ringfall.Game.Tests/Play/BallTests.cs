/*
 * Tests how the ball reacts to what it touches: platforms, breakable parts, buttons, obstacles and
 * coins. Most tests place the ball with BallOver and then call its contact or volume handler
 * directly, so the outcome does not depend on the physics finding the hit. Frames are run only
 * where time has to pass or where destroyed objects have to disappear. Ball, pool, score and HUD
 * state all live in the PlayWorld, which each test case gets anew.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Game.Play;

namespace Ringfall.Game.Tests.Play;

public sealed class BallTests : IDisposable
{
    private readonly PlayWorld world = PlayWorld.Level(tier: 20);

    public void Dispose() => world.Dispose();

    private BallController Ball => world.Ball;

    /// <summary>
    /// The name must be that of a child of the ring, such as Solid or Glass; another name fails on
    /// the null.
    /// </summary>
    private Collider Part(PlatformObj ring, string name) => ring.Transform.Find(name)!.SceneObject.Find<Collider>()!;

    private void Touch(Collider other) =>
        Ball.OnContactMade(new Contact(Ball.Find<Collider>()!, other, Ball.Transform.Position, Axes.Up, 0));

    /// <summary>Turns the tower so that the top ring's local angle lies under the ball and holds the ball above it.</summary>
    private void BallOver(float localAngle, float radius = 1.286f)
    {
        PlatformObj top = world.Top;
        float ringYaw = top.Transform.Angles.Y;
        // The ball stays at 180 degrees and the tower turns beneath it. With a ring yaw of 30 and
        // a local angle of 120, the tower turns by 30, and 120 + 30 + 30 = 180.
        float turnBy = 180f - (localAngle + ringYaw);
        world.Play.m_RotateTransform.RotateLocal(Axes.Up, turnBy);
        Vector3 above = PlayTemplates.OnRing(180f, radius, 0.3f);
        Ball.Transform.Position = above;
        // A known falling speed: a test that still reads -2 after a touch knows there was no hop.
        Ball.m_Body.Velocity = new Vector3(0f, -2f, 0f);
    }

    [Fact]
    public void Two_platform_contacts_in_one_step_give_one_hop_and_the_next_step_may_hop_again()
    {
        BallOver(120f);
        Touch(Part(world.Top, "Solid"));
        Assert.Equal(5f, Ball.m_Body.Velocity.Y, 4);
        // Set back to falling, so that a second hop in the same step would show as 5 instead of
        // -3.
        Ball.m_Body.Velocity = new Vector3(0f, -3f, 0f);
        Touch(Part(world.Top, "Solid"));
        Assert.Equal(-3f, Ball.m_Body.Velocity.Y, 4);

        // A new frame allows the next hop.
        world.World.RunFrame(0.02f);
        Ball.m_Body.Velocity = new Vector3(0f, -3f, 0f);
        Touch(Part(world.Top, "Solid"));
        Assert.Equal(5f, Ball.m_Body.Velocity.Y, 4);
    }

    [Theory]
    [InlineData(-12f)]
    [InlineData(-0.5f)]
    public void Every_bounce_leaves_with_the_same_upward_speed(float falling)
    {
        BallOver(120f);
        Ball.m_Body.Velocity = new Vector3(0.3f, falling, 0f);
        Touch(Part(world.Top, "Solid"));
        // The bounce replaces the velocity instead of adding to it, so neither the falling speed
        // nor the sideways 0.3 is left.
        Assert.Equal(new Vector3(0f, 5f, 0f), Ball.m_Body.Velocity);
        Assert.True(Ball.donghua);
    }

    [Fact]
    public void A_landing_on_a_solid_part_leaves_a_splash_mark_on_the_turning_part()
    {
        BallOver(120f);
        Touch(Part(world.Top, "Solid"));
        SceneObject mark = Assert.Single(world.Play.PintaiLizi);
        // As a child of the turning part, the mark moves along with the tower.
        Assert.Same(world.Play.m_RotateTransform, mark.Transform.Parent);
        Assert.Equal(PlayTemplates.RingHalfThickness + 0.02f, mark.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_splash_list_holds_each_live_mark_once_however_long_the_ball_bounces()
    {
        // Marks that stay up make the pool evict its oldest; marks hidden by a lift are handed out again.
        for (int bounce = 0; bounce < 70; bounce++)
        {
            BallOver(120f);
            Touch(Part(world.Top, "Solid"));
            world.World.RunFrame(0.02f);
            // True at bounces 24 and 49, which leaves 20 bounces after the last hiding.
            if (bounce % 25 == 24)
            {
                foreach (SceneObject mark in world.Play.PintaiLizi)
                {
                    mark.Switch(false);
                }
            }
        }

        List<SceneObject> listed = world.Play.PintaiLizi;
        Assert.InRange(listed.Count, 1, 20);
        Assert.All(listed, static mark => Assert.True(mark.Alive()));
        // A reused mark that was added without removing its old entry would appear twice and make
        // the counts differ.
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    /// <summary>
    /// Angle 0 lies at a marker and 14 degrees is too far from it. The third case is on the marker
    /// too, but the turned ring rules a perfect hit out.
    /// </summary>
    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(14f, false, false)]
    [InlineData(0f, true, false)]
    public void A_hit_near_a_piece_marker_is_perfect_unless_the_ring_is_turned(float localAngle, bool turned, bool perfect)
    {
        PlatformObj ring = world.Top;
        int listed = world.Play.m_tierList.Count;
        // Starting from 1 tells the two outcomes apart: a perfect hit raises it to 2, another hit
        // resets it to 0.
        world.Play.m_PerfectNum = 1;
        BallOver(localAngle);
        if (turned)
        {
            ring.turn = true;
        }

        Touch(Part(ring, "Glass"));

        Assert.Equal(perfect ? 2 : 0, world.Play.m_PerfectNum);
        // The ring leaves the list at once, perfect hit or not, although its object is checked
        // only after a frame.
        Assert.Equal(listed - 1, world.Play.m_tierList.Count);
        Assert.Equal(-2f, Ball.m_Body.Velocity.Y, 4); // no hop: it falls through
        Assert.Equal(perfect, world.PoolHasActive("Partical_hitextrm"));
        Assert.Equal(!perfect, world.PoolHasActive("Break"));
        Assert.True(world.PoolHasActive("Coins"));
        // Carries out the pending destruction without letting time pass.
        world.World.RunFrame(0f);
        Assert.False(ring.Alive());
    }

    [Fact]
    public void A_locked_ring_breakable_part_acts_as_a_solid_surface()
    {
        PlatformObj ring = world.Top;
        ring.locked = true;
        BallOver(0f);
        Touch(Part(ring, "Glass"));
        Assert.Equal(5f, Ball.m_Body.Velocity.Y, 4);
        Assert.Single(world.Play.PintaiLizi);
        // The ring was not broken, so it is still the top one.
        Assert.Same(ring, world.Top);
    }

    [Fact]
    public void A_button_gives_a_hop_and_then_its_press()
    {
        var button = new SceneObject(world.World, "Press") { Tag = Tag.AnNui };
        Collider collider = button.Add<BoxCollider>();
        AnNuiObj press = button.Add<AnNuiObj>();
        float speedAtPress = 0f;
        // Records the ball's speed at the moment of the press. Reading 5 there proves that the hop
        // comes first, so an action may rely on it or change it.
        press.Init(() => speedAtPress = Ball.m_Body.Velocity.Y);
        BallOver(120f);

        Touch(collider);

        Assert.Equal(5f, speedAtPress, 4);
        Assert.True(press.collision);
    }

    [Fact]
    public void A_shield_takes_one_obstacle_then_invincibility_ignores_the_rest_for_1_5_seconds()
    {
        SceneObject first = world.Spike.Copy(world.World);
        SceneObject second = world.Spike.Copy(world.World);
        Ball.shieldOpen = true;
        Ball.shieldClone = world.Shield.Copy(Ball.Transform);

        Ball.OnVolumeEntered(first.Find<Collider>()!);
        world.World.RunFrame(0f);
        Assert.False(first.Alive());
        Assert.False(Ball.shieldClone.Alive());
        Assert.True(Ball.wudi);
        Assert.False(Ball.shieldOpen);

        // 1.4 s is still inside the 1.5 s of invincibility, so the second spike does nothing; 0.2
        // s more ends it.
        world.Run(1.4f);
        Ball.OnVolumeEntered(second.Find<Collider>()!);
        world.World.RunFrame(0f);
        Assert.True(second.Alive());
        Assert.True(Ball.SceneObject.IsOn);

        world.Run(0.2f);
        Assert.False(Ball.wudi);
        // The body may be hidden by the blink, so it has to be visible again once invincibility is
        // over.
        Assert.True(Ball.bodyObj.IsOn);
        Ball.OnVolumeEntered(second.Find<Collider>()!);
        Assert.False(Ball.SceneObject.IsOn);
        // The obstacle that killed the ball is kept in col.
        Assert.Same(second, world.Play.col);
    }

    [Fact]
    public void Death_and_revive_remove_the_killer_and_bring_the_ball_back_higher_shielded_and_blinking()
    {
        SceneObject spike = world.Spike.Copy(world.World);
        // Stands for a finger held down; dying has to release it, or the tower input would still
        // be on after the revive.
        world.Touch.isDown = true;
        world.Run(0.5f);
        Vector3 before = Ball.Transform.Position;

        Ball.OnVolumeEntered(spike.Find<Collider>()!);
        Assert.False(Ball.SceneObject.IsOn);
        Assert.False(world.Touch.isDown);
        Assert.True(world.Hud.over.IsOn);

        world.Play.GetLife();
        // Zero length, so the killer disappears but the ball does not fall before its height is
        // compared.
        world.World.RunFrame(0f);
        Assert.False(spike.Alive());
        Assert.False(world.Hud.over.IsOn);
        Assert.True(Ball.SceneObject.IsOn);
        // 1.2 above the place where it died.
        Assert.Equal(before.Y + 1.2f, Ball.Transform.Position.Y, 3);
        Assert.True(Ball.shieldOpen);
        Assert.True(Ball.shieldClone.Alive());
        Assert.Same(Ball.Transform, Ball.shieldClone!.Transform.Parent);
        Assert.True(Ball.wudi);
        Assert.Equal(["revive 1"], world.Events);

        bool hidden = false;
        for (int i = 0; i < 30; i++)
        {
            world.World.RunFrame(PlayWorld.Frame);
            // The blink switches the body on and off, so one hidden frame among the 30 is enough.
            hidden |= !Ball.bodyObj.IsOn;
        }

        Assert.True(hidden);
        world.Run(1.2f);
        Assert.False(Ball.wudi);
        Assert.True(Ball.bodyObj.IsOn);
    }

    [Fact]
    public void A_coin_on_the_tower_is_picked_up_and_flies_to_the_counter()
    {
        SceneObject coin = PlayTemplates.Coin().Copy(world.World);
        coin.Transform.Position = new Vector3(0.5f, 0.2f, -1f);
        Ball.m_Body.IsKinematic = true; // no landing, no break award
        // Read before the pick-up, because the counter rises only once the coin has flown there.
        int coins = world.Coins;

        Ball.OnVolumeEntered(coin.Find<Collider>()!);
        world.World.RunFrame(0f);

        Assert.False(coin.Alive());
        Assert.True(world.PoolHasActive("Coins"));
        world.Run(0.7f);
        Assert.Equal(coins + 1, world.Coins);
    }

    [Fact]
    public void The_frame_in_which_the_squash_ends_skips_the_blink()
    {
        Ball.donghua = true;
        // Less than one frame short of the end of the squash, so the next frame finishes it.
        Ball.donghuatimer = 0.79f;
        Ball.wudi = true;
        Ball.ssTimer = 0f;
        world.World.RunFrame(PlayWorld.Frame);
        // The frame that ends the squash restores the scale and leaves the blink timer alone; the
        // timer moves again one frame later.
        Assert.Equal(0f, Ball.ssTimer);
        Assert.Equal(Vector3.One, Ball.aniTransform!.LocalScale);
        world.World.RunFrame(PlayWorld.Frame);
        Assert.True(Ball.ssTimer > 0f);
    }
}
