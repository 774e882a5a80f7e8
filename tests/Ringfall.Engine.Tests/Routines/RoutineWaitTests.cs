/*
 * Checks on which frame a waiting routine resumes, and what ends it early. One table of waits
 * serves two tests: one starts the routine between frames, the other from inside a component's
 * frame tick, and both must give the same count. A further routine chains several waits and notes
 * the frame number at each step. The last test ends endless routines by stopping them, switching
 * off their object or destroying it.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Routines;

public sealed class RoutineWaitTests
{
    /// <summary>
    /// Columns are kind, seconds, step and frames until resumption, with -1 for no resumption. A
    /// wait ends on the first frame that reaches it: 0.05 at steps of 0.02 passes 0.02 and 0.04 and
    /// ends at 0.06, the third frame. A wait of 0 still takes one frame.
    /// </summary>
    public static TheoryData<string, float, float, int> Waits => new()
    {
        { "next frame", 0f, 0.1f, 1 },
        { "game", 0.3f, 0.1f, 3 },
        { "game", 1f, 1f / 60f, 60 },
        { "game", 0.5f, 1f / 60f, 30 },
        { "game", 0.05f, 0.02f, 3 },
        { "game", 0f, 0.1f, 1 },
        { "game", 3f, 0.1f, 30 },
        { "real", 0.3f, 0.1f, 3 },
        { "real", 2f, 1f / 60f, 120 },
        { "game", float.PositiveInfinity, 0.25f, -1 }, // a wait without end never resumes, rather than at once
        { "real", float.PositiveInfinity, 0.25f, -1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_started_between_frames_resumes_on_the_frame_its_wait_ends(string kind, float seconds, float step, int frames)
    {
        World world = WorldSteps.NewWorld();
        bool resumed = false;
        world.Routines.Start(RoutineBodies.After(Make(kind, seconds), () => resumed = true));

        Assert.Equal(frames, world.FramesUntil(() => resumed, step));
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_started_in_a_frame_tick_counts_its_wait_from_the_next_frame(string kind, float seconds, float step, int frames)
    {
        World world = WorldSteps.NewWorld();
        var starter = new SceneObject(world, "starter").Add<StartsInFrameTick>();
        starter.Wait = Make(kind, seconds);
        world.RunFrame(step); // the routine starts in this frame's frame tick

        // Counting begins after the frame that started the routine, so that frame's own step must
        // not be taken off the wait. If it were, the 0.3 second wait would end after 2 frames
        // instead of 3.
        Assert.Equal(frames, world.FramesUntil(() => starter.Resumed, step));
    }

    [Fact]
    public void A_routine_steps_through_several_waits_and_ends()
    {
        World world = WorldSteps.NewWorld();
        var marks = new List<long>();
        Routine routine = world.Routines.Start(Steps(world, marks));

        world.RunFrames(20, 0.1f);

        // Frame numbers at each resume: started between frames, so the first frame is the next one.
        Assert.Equal([0L, 0L, 3L, 5L], marks);
        Assert.False(routine.IsRunning);
        // A finished routine must also leave the world's list, or the count would grow with each
        // one started.
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void A_routine_ends_when_stopped_or_when_its_owner_goes_or_is_deactivated()
    {
        World world = WorldSteps.NewWorld();
        var owner = new SceneObject(world, "owner");
        var other = new SceneObject(world, "other");
        // Wait stays null on these components, so their frame tick does nothing; they serve only
        // as owners to start routines from.
        var component = owner.Add<StartsInFrameTick>();
        var sleeper = other.Add<StartsInFrameTick>();
        Routine mine = component.StartRoutine(RoutineBodies.Forever());
        Routine stopped = sleeper.StartRoutine(RoutineBodies.Forever());
        Routine inactive = new SceneObject(world, "hidden").Add<StartsInFrameTick>().StartRoutine(RoutineBodies.Forever());

        stopped.Stop();
        // The hidden object was not kept in a variable, so it is reached through the routine's
        // owner.
        inactive.Owner!.SceneObject.Switch(false);
        owner.Destroy();
        // Frames are run before checking, so the test does not demand that a routine ends at the
        // moment its owner goes.
        world.RunFrames(2, 0.1f);

        Assert.False(mine.IsRunning);
        Assert.False(stopped.IsRunning);
        Assert.False(inactive.IsRunning);
    }

    /// <summary>
    /// Kinds other than the two named fall through to game time, so a misspelt kind in the table
    /// would be tested as a game wait.
    /// </summary>
    private static Wait Make(string kind, float seconds) => kind switch
    {
        "next frame" => Wait.NextFrame,
        "real" => Wait.ForRealSeconds(seconds),
        _ => Wait.ForSeconds(seconds),
    };

    /// <summary>
    /// The first mark is made before any frame runs, as the body runs up to its first yield when
    /// started. NextFrame then resumes in frame 0, 0.3 seconds later is frame 3, and 0.2 more is
    /// frame 5.
    /// </summary>
    private static IEnumerator<Wait> Steps(World world, List<long> marks)
    {
        marks.Add(world.Time.FrameCount);
        yield return Wait.NextFrame;
        marks.Add(world.Time.FrameCount);
        yield return Wait.ForSeconds(0.3f);
        marks.Add(world.Time.FrameCount);
        yield return Wait.ForRealSeconds(0.2f);
        marks.Add(world.Time.FrameCount);
    }

    /// <summary>
    /// Starts a routine from within a frame tick, the moment that the test above needs. Set Wait
    /// before running a frame, then watch Resumed.
    /// </summary>
    private sealed class StartsInFrameTick : Component, IFrameTick
    {
        public Wait? Wait { get; set; }

        public bool Resumed { get; private set; }

        public void OnFrameTick()
        {
            if (Wait is { } wait)
            {
                // Cleared before the start so that later ticks do not start another routine with
                // the same wait.
                Wait = null;
                StartRoutine(RoutineBodies.After(wait, () => Resumed = true));
            }
        }
    }
}
