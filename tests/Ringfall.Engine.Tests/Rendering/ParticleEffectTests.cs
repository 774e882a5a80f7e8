/*
 * Drives a ParticleEffect through the life a pool gives it: switched on, placed, run frame by
 * frame, and switched off by itself once its particles are dead. Pooled builds the same small
 * effect for each test, which then overrides the settings it cares about. World.RunFrame moves
 * time by a fixed 1/60 s, so ages, speeds and positions can be checked against worked numbers. Two
 * tests compare the thread's allocation counter before and after, so nothing that allocates may be
 * added between their two readings.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Rendering;

public sealed class ParticleEffectTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Makes ten particles that live 0.2 to 0.3 s and start at exactly 2 units a second, since the
    /// lowest and highest speed are equal. The object is returned switched off, so a test must
    /// switch it on before anything plays.
    /// </summary>
    private static (World World, SceneObject Owner, ParticleEffect Effect) Pooled()
    {
        var world = new World(new ManualClock());
        var owner = new SceneObject(world, "hit effect");
        ParticleEffect effect = owner.Add<ParticleEffect>();
        effect.Count = 10;
        effect.MinLifetime = 0.2f;
        effect.MaxLifetime = 0.3f;
        effect.MinSpeed = effect.MaxSpeed = 2f;
        owner.Switch(false); // waiting in its pool
        return (world, owner, effect);
    }

    [Fact]
    public void Bursts_where_the_pool_placed_it_and_switches_itself_off_when_the_last_particle_dies()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();

        owner.Switch(true);
        owner.Transform.Position = new Vector3(3f, 1f, 0f); // placed after activation, in the same frame
        world.RunFrame(Frame);

        Assert.True(owner.IsOn);
        Assert.Equal(10, effect.LiveCount);
        // At speed 2 a particle covers about 0.033 in one frame, so 0.1 leaves room for that. A
        // burst at the origin, where the object stood before it was placed, would be more than 3
        // away.
        Assert.All(effect.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(3f, 1f, 0f)) < 0.1f));

        // With the frame above this makes 19 frames, about 0.317 s, just past the longest lifetime
        // of 0.3 s.
        for (int i = 0; i < 18; i++)
        {
            world.RunFrame(Frame);
        }

        Assert.False(owner.IsOn);
        Assert.Equal(0, effect.LiveCount);
    }

    [Fact]
    public void Plays_again_each_time_its_object_is_switched_back_on()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();
        owner.Switch(true);
        // The limit of 30 frames is 0.5 s, so an effect that never switches off fails the
        // assertion below instead of hanging the test.
        for (int i = 0; i < 30 && owner.IsOn; i++)
        {
            world.RunFrame(Frame);
        }

        Assert.False(owner.IsOn);

        owner.Switch(true);
        world.RunFrame(Frame);

        Assert.True(effect.IsPlaying);
        Assert.Equal(10, effect.LiveCount);
        // Particles left from the first play would be older than one frame; the extra hundredth
        // allows for rounding.
        Assert.All(effect.Particles.ToArray(), p => Assert.True(p.Age <= Frame * 1.01f));
    }

    [Fact]
    public void Gravity_bends_the_paths_down_and_size_and_color_follow_the_life_fraction()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();
        effect.Drag = 0f;
        effect.StartSize = 1f;
        effect.EndSize = 0f;
        owner.Switch(true);
        world.RunFrame(Frame);
        float[] firstSpeeds = effect.Particles.ToArray().Select(p => p.Velocity.Y).ToArray();

        world.RunFrame(Frame);

        Particle[] now = effect.Particles.ToArray();
        // Matching by index works because nothing dies in between: two frames are 0.033 s and the
        // shortest life is 0.2 s.
        for (int i = 0; i < now.Length; i++)
        {
            // With drag at zero only gravity changes the speed, by 9.81 / 60 = 0.1635 each frame.
            Assert.Equal(firstSpeeds[i] - (9.81f * Frame), now[i].Velocity.Y, 4);
            Assert.Equal(1f - now[i].LifeFraction, effect.SizeAt(now[i]), 4);
        }
    }

    [Fact]
    public void A_playing_burst_allocates_nothing_per_tick()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();
        // A life of 100 s keeps all ten particles alive, so the loop measures a full burst.
        effect.MinLifetime = effect.MaxLifetime = 100f;
        owner.Switch(true);
        world.RunFrame(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Called directly, so that only the effect's own work is measured and not the rest of
            // the world's frame.
            effect.OnFrameTick();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_particles_are_made_with_the_effect_so_bursts_from_the_pool_allocate_nothing()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();
        world.RunFrame(Frame);

        // The copy's first use also starts it, which joins the world's per-frame lists once; what a pool hands
        // out again and again is a started copy, so the measure begins after one burst.
        long before = 0;
        for (int burst = 0; burst < 4; burst++)
        {
            owner.Switch(true);
            for (int i = 0; i < 30 && owner.IsOn; i++)
            {
                world.RunFrame(Frame);
            }

            if (burst == 0)
            {
                before = GC.GetAllocatedBytesForCurrentThread();
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the last burst ended by itself and not at the limit of 30 frames.
        Assert.False(owner.IsOn);
    }

    [Fact]
    public void Drag_slows_a_particle_towards_the_speed_where_it_balances_gravity_and_its_path_follows_its_speed()
    {
        (World world, SceneObject owner, ParticleEffect effect) = Pooled();
        effect.MinLifetime = effect.MaxLifetime = 100f;
        effect.Drag = 0.5f;
        owner.Switch(true);
        world.RunFrame(Frame);

        for (int i = 0; i < 600; i++)
        {
            world.RunFrame(Frame);
        }

        Particle before = effect.Particles[0];
        world.RunFrame(Frame);
        Particle after = effect.Particles[0];

        // Ten seconds in, the fall speed is within a hundredth of gravity over drag (9.81 / 0.5).
        Assert.Equal(-19.62f, after.Velocity.Y, 0.2f);
        Assert.Equal(0f, after.Velocity.X, 0.2f);
        // Dividing by Frame multiplies the rounding error of the positions by 60, and by now the
        // particle has fallen well over 100 units, hence the tolerance of 0.01 below.
        Vector3 moved = (after.Position - before.Position) / Frame;
        Vector3 meanSpeed = (after.Velocity + before.Velocity) * 0.5f;
        Assert.True(Vector3.Distance(moved, meanSpeed) < 0.01f, $"moved at {moved}, speed {meanSpeed}");
        Assert.Equal(10, effect.LiveCount);
    }
}
