/*
 * Pins the order of lifecycle calls and ticks within a frame, and how many physics ticks a frame's
 * time yields. The tests attach call recorders, run frames of chosen lengths and compare the
 * shared journal with a written list. Together the lists give the frame order: physics, frame
 * ticks, routines, late ticks, then destruction.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Objects;

public sealed class LifecycleOrderTests
{
    [Fact]
    public void Runs_created_enabled_start_ticks_disabled_destroyed_in_that_order()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var ball = new SceneObject(world, "b");
        CallRecorder recorder = ball.Add<CallRecorder>();
        world.RunFrame(0.02f);

        recorder.Enabled = false;
        world.RunFrame(0.02f); // no ticks while disabled
        recorder.Enabled = true;
        ball.Switch(false);
        ball.Switch(true);
        world.RunFrame(0.02f);
        ball.Destroy();
        // Too short for a 0.02 physics step, so the last frame shows frame and late ticks but no
        // physics before the destruction.
        world.RunFrame(0.001f);

        // Start appears once, although the component is enabled three times: enabling again does
        // not repeat it.
        Assert.Equal([
            "b:created", "b:enabled", "b:start", "b:physics", "b:frame", "b:late",
            "b:disabled", "b:enabled", "b:disabled", "b:enabled", "b:physics", "b:frame", "b:late",
            "b:frame", "b:late", "b:disabled", "b:destroyed"], calls);
    }

    /// <summary>
    /// With a step of 0.02, two frames of 0.05 give 2 ticks with 0.01 over, then 3 from 0.06, so 5
    /// in all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f }, 1)]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.05f }, 5)] // the 0.01 left over carries into the next frame
    [InlineData(new[] { 0.01f, 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f, 1f / 60f }, 5)]
    public void Physics_ticks_follow_the_scaled_time_in_fixed_steps(float[] frames, int ticks)
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "b").Add<CallRecorder>();

        foreach (float frame in frames)
        {
            world.RunFrame(frame);
        }

        Assert.Equal(ticks, calls.Count(static c => c == "b:physics"));
        Assert.Equal(frames.Length, calls.Count(static c => c == "b:frame"));
    }

    [Fact]
    public void A_component_added_in_the_routine_phase_starts_before_its_first_late_tick()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        new SceneObject(world, "s").Add<CallRecorder>();
        world.RunFrame(0.02f);
        calls.Clear();
        // A zero delay runs in the next frame's routine phase, between the frame ticks and the
        // late ticks.
        world.Routines.Delay(0f, () => new SceneObject(world, "n").Add<CallRecorder>());

        world.RunFrames(2, 0.02f);

        Assert.Equal([
            "s:physics", "s:frame", "n:created", "n:enabled", "n:start", "s:late", "n:late",
            "s:physics", "n:physics", "s:frame", "n:frame", "s:late", "n:late"], calls);
    }

    [Fact]
    public void A_component_added_in_a_frame_tick_is_ticked_from_its_next_phase_on()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var spawner = new SceneObject(world, "s");
        spawner.Add<CallRecorder>();
        // Added after the recorder, so "s:frame" is logged before the spawn.
        spawner.Add<Spawner>();
        world.RunFrame(0.02f);

        int index = calls.IndexOf("n:created");
        // The slice begins one entry before the creation; no "n:frame" follows, as the newcomer
        // misses the walk that made it.
        Assert.Equal(["s:frame", "n:created", "n:enabled", "n:start", "s:late", "n:late"], calls[(index - 1)..]);
    }

    private sealed class Spawner : Component, IFrameTick
    {
        public void OnFrameTick() => new SceneObject(World, "n").Add<CallRecorder>();
    }
}
