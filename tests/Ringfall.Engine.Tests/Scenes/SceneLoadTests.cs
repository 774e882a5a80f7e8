/*
 * Drives scene loads through a world stepped by hand. A scene is registered as a builder;
 * LoadImmediately runs it on the spot, while Load leaves the swap to the end of the next frame
 * run. The recorders' shared journal shows the order of teardown and build, so it is begun before
 * the first recorder is added and cleared just before the part under test.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void A_load_at_the_end_of_the_frame_keeps_the_survivors_and_builds_the_new_scene()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        world.Scenes.Register("Level", static w =>
        {
            var play = new SceneObject(w, "play");
            play.Add<CallRecorder>();
            new SceneObject(w, "hud", play.Transform).Add<CallRecorder>();
        });
        world.Scenes.LoadImmediately("Level");
        var ads = new SceneObject(world, "ads");
        ads.Add<CallRecorder>();
        ads.KeepAcrossSceneLoads();
        var nested = new SceneObject("saver", world.FindObject("play")!.Transform);
        nested.KeepAcrossSceneLoads(); // moves to the top so it can outlive its old parent
        world.RunFrame(0.02f);
        SceneObject oldPlay = world.FindObject("play")!;
        calls.Clear();

        world.Scenes.Load("Level");
        Assert.True(oldPlay.Alive()); // the rest of the frame still has the old scene
        world.RunFrame(0.02f);

        Assert.False(oldPlay.Alive());
        Assert.True(ads.Alive());
        Assert.True(nested.Alive());
        Assert.Null(nested.Transform.Parent);
        Assert.NotSame(oldPlay, world.FindObject("play"));
        Assert.Equal(["ads", "saver", "play"], world.Roots.Select(static r => r.Name));
        // The child goes down before its parent and is built after it. The entry before
        // "hud:destroyed" is "hud:disabled", so slicing from load - 1 drops the ticks the old
        // objects still got in that frame.
        int load = calls.IndexOf("hud:destroyed");
        Assert.Equal(["hud:disabled", "hud:destroyed", "play:disabled", "play:destroyed",
            "play:created", "play:enabled", "hud:created", "hud:enabled"], calls[(load - 1)..]);

        // The new objects were built at the end of the last frame, so their start steps can only
        // come in this one.
        calls.Clear();
        world.RunFrame(0.02f);
        Assert.Equal(["play:start", "hud:start"], calls.Where(static c => c.EndsWith(":start", StringComparison.Ordinal)));
        Assert.Equal("Level", world.Scenes.ActiveScene);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_refused()
    {
        World world = WorldSteps.NewWorld();
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
    }

    [Fact]
    public void Routines_of_the_old_scene_end_with_it()
    {
        World world = WorldSteps.NewWorld();
        world.Scenes.Register("Reward", static _ => { });
        var platform = new SceneObject(world, "platform").Add<CallRecorder>();
        // The body never ends by itself, so only the loss of its owner, the platform's recorder,
        // can stop it.
        Routine routine = platform.StartRoutine(RoutineBodies.Forever());

        world.Scenes.Load("Reward");
        world.RunFrame(0.02f);

        Assert.False(routine.IsRunning);
    }
}
