/*
 * Drives a world from a hand-stepped ManualClock and checks which time each frame is given and how
 * many physics steps that time buys. Each test advances the clock first and then calls RunFrame
 * without a length, so the world has to measure the gap itself. A CallRecorder on an object named
 * ball writes its ticks to a journal, whose entries are counted afterwards. The expected step
 * counts rest on the default physics step of 0.02 s and the default longest frame of a third of a
 * second.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Timing;

/// <summary>
/// The frame loop reading its own clock: the clock is stepped by hand, one frame at a time, and after every frame
/// the world's times are checked against what the clock did.
/// </summary>
public sealed class FrameClockTests
{
    private const float Third = 1f / 3f;

    /// <summary>
    /// Physics steps come from the summed scaled time, with the remainder carried between frames:
    /// three frames of 0.025 s make 0.075 s, which holds three steps of 0.02 s. The stall row sums
    /// to 0.3833 s and so 19 steps; at half speed it is 0.2167 s and 10 steps, because the cut
    /// applies before the scale.
    /// </summary>
    public static TheoryData<string, float, double[], float[], int> ClockRuns => new()
    {
        // name, time scale, clock moves before each frame, the scaled time each frame sees, physics steps in all
        { "steady frames", 1f, [0.025, 0.025, 0.025], [0.025f, 0.025f, 0.025f], 3 },
        { "a clock that stands still", 1f, [0, 0, 0], [0f, 0f, 0f], 0 },
        { "a clock that goes back counts from its new reading", 1f, [0.025, -5, 0.025], [0.025f, 0f, 0.025f], 2 },
        { "a long stall is cut to a third of a second", 1f, [0.025, 10, 0.025], [0.025f, Third, 0.025f], 19 },
        { "double speed", 2f, [0.0125, 0.0125, 0.0125], [0.025f, 0.025f, 0.025f], 3 },
        { "half speed through a stall", 0.5f, [0.05, 10, 0.05], [0.025f, Third / 2f, 0.025f], 10 },
    };

    [Theory]
    [MemberData(nameof(ClockRuns))]
    public void Each_frame_sees_the_time_its_clock_moved(string run, float scale, double[] clockMoves, float[] frameTimes, int physicsSteps)
    {
        var clock = new ManualClock();
        var world = new World(clock);
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "ball").Add<CallRecorder>();
        world.Time.TimeScale = scale;
        double gameTime = 0;
        double realTime = 0;

        for (int frame = 0; frame < clockMoves.Length; frame++)
        {
            double timeBefore = world.Time.Time;
            clock.Advance(clockMoves[frame]);
            world.RunFrame();

            gameTime += frameTimes[frame];
            // Undoing the scale gives the real time, so a row with a time scale of zero cannot be
            // added here.
            realTime += frameTimes[frame] / scale;
            Assert.True(world.Time.Time >= timeBefore, $"{run}: game time went back in frame {frame}");
            Assert.Equal(frameTimes[frame], world.Time.DeltaTime, 5);
            Assert.Equal(frameTimes[frame] / scale, world.Time.RealDeltaTime, 5);
            Assert.Equal(gameTime, world.Time.Time, 5);
            Assert.Equal(realTime, world.Time.RealTime, 5);
            Assert.Equal(frame + 1, world.Time.FrameCount);
        }

        Assert.Equal(clockMoves.Length, calls.Count(static c => c == "ball:frame"));
        Assert.Equal(physicsSteps, calls.Count(static c => c == "ball:physics"));
    }

    [Fact]
    public void A_frame_of_a_given_length_restarts_the_count_from_the_clock()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        clock.Advance(4); // start-up: loading that no frame should see

        // Passing a length must also take a new clock reading; otherwise the next frame would see
        // 4.025 s, cut to a third of a second, instead of 0.025 s.
        world.RunFrame(1f / 60f);
        clock.Advance(0.025);
        world.RunFrame();

        Assert.Equal(1f / 60f + 0.025f, (float)world.Time.Time, 5);
        Assert.Equal(0.025f, world.Time.DeltaTime, 5);
    }

    [Fact]
    public void A_frame_cut_to_a_shorter_longest_frame_takes_only_the_steps_that_fit()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "ball").Add<CallRecorder>();
        world.Time.LongestFrame = 0.1f;

        clock.Advance(3);
        world.RunFrame();

        Assert.Equal(0.1f, world.Time.DeltaTime, 5);
        // 0.1 s is five steps of 0.02 s on paper, but float rounding may leave the fifth just
        // short.
        Assert.InRange(calls.Count(static c => c == "ball:physics"), 4, 5);
    }

    [Fact]
    public void The_shortest_physics_step_still_ends_a_stalled_frame()
    {
        var clock = new ManualClock();
        var world = new World(clock);
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "ball").Add<CallRecorder>();
        world.Time.PhysicsStep = GameTime.ShortestPhysicsStep;

        clock.Advance(60);
        world.RunFrame();

        // A third of a second holds about 3333 steps of 0.0001 s; the range leaves room for
        // rounding that builds up over so many subtractions.
        Assert.InRange(calls.Count(static c => c == "ball:physics"), 3300, 3334);
        Assert.Equal(1, world.Time.FrameCount);
    }
}
