using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests;

/// <summary>
/// Two worlds stepped in turn must each play out exactly as they do alone: nothing of one (its clock, random
/// draws, routines, tweens, physics, time scale) may leak into the other through shared state.
/// </summary>
public sealed class TwoWorldsTests
{
    private const int Frames = 240;

    [Fact]
    public void Two_worlds_stepped_in_turn_each_play_out_as_they_do_alone()
    {
        List<string> aloneA = Play(new Rig(seed: 7, timeScale: 1f));
        List<string> aloneB = Play(new Rig(seed: 99, timeScale: 0.3f));

        var a = new Rig(seed: 7, timeScale: 1f);
        var b = new Rig(seed: 99, timeScale: 0.3f);
        for (int frame = 0; frame < Frames; frame++)
        {
            a.Step();
            b.Step();
        }

        Assert.Equal(aloneA, a.Trace);
        Assert.Equal(aloneB, b.Trace);
        Assert.NotEqual(a.Trace, b.Trace); // the two worlds are not the same play
        Assert.Equal(["routine 0", "routine 1", "routine 2", "delayed"], Events(a.Trace)); // at 1.5 s the routine, started first, goes first
        Assert.Equal(["routine 0", "routine 1"], Events(b.Trace)); // at 0.3 speed, 4 s of frames are 1.2 s of its time
        Assert.InRange(a.BallHeight, 0.3f, 0.4f); // it fell and came to rest on the slab
    }

    private static List<string> Events(List<string> trace) =>
        [.. trace.Where(line => !char.IsDigit(line[0])).Select(line => line[..line.IndexOf(" at ", StringComparison.Ordinal)])];

    private static List<string> Play(Rig rig)
    {
        for (int frame = 0; frame < Frames; frame++)
        {
            rig.Step();
        }

        return rig.Trace;
    }

    /// <summary>A world with a falling ball on a slab, a tween, a routine, a delayed call and random draws.</summary>
    private sealed class Rig
    {
        private readonly World world = new(new ManualClock());
        private readonly SceneObject ball;
        private readonly SceneObject slider;

        public Rig(int seed, float timeScale)
        {
            world.Random.Reseed(seed);
            world.Time.TimeScale = timeScale;

            ball = new SceneObject(world, "ball");
            ball.Transform.Position = new Vector3(0f, 2f, 0f);
            ball.Add<SphereCollider>().Radius = 0.25f;
            ball.Add<RigidBody>();

            var slab = new SceneObject(world, "slab");
            slab.Add<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);

            slider = new SceneObject(world, "slider");
            world.Tweens.MoveTo(slider.Transform, new Vector3(3f, 0f, 0f), 2f);
            world.Routines.Start(Ticks());
            world.Routines.Delay(1.5f, () => Trace.Add("delayed at " + Seconds()));
        }

        public List<string> Trace { get; } = [];

        public float BallHeight => ball.Transform.Position.Y;

        public void Step()
        {
            world.RunFrame(1f / 60f);
            Trace.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{world.Time.FrameCount} t={world.Time.Time:R} ball={ball.Transform.Position.Y:R} slider={slider.Transform.Position.X:R} draw={world.Random.Range(0, 1000)}"));
        }

        private string Seconds() => world.Time.Time.ToString("R", CultureInfo.InvariantCulture);

        private IEnumerator<Wait> Ticks()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return Wait.ForSeconds(0.5f);
                Trace.Add($"routine {i} at {Seconds()}");
            }
        }
    }
}
