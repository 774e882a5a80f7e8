/*
 * Checks which app notifications make AutoSaveAgent commit the player data, and that an agent
 * outlives a scene load. Each test puts an agent into its own world, sends notifications through
 * world.App and reads Store.CommitCount to see what followed. Save pacing is static state in
 * PrefsSaver, so the first test uses up the commit that the first request of a run gets before it
 * measures.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlayerData;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlayerData;

public sealed class AutoSaveAgentTests : FreshGameState
{
    [Theory]
    [InlineData("pause", true)]
    [InlineData("resume", false)]
    [InlineData("focus lost", true)]
    [InlineData("focus gained", false)]
    [InlineData("quit", true)]
    public void Forces_a_save_when_the_app_may_go_away(string notification, bool commits)
    {
        World world = Adopt(new World(new ManualClock()));
        new SceneObject(world, "AutoSave").Add<AutoSaveAgent>();

        // A commit just happened, so only a forced save can commit now.
        PrefsSaver.RequestSave(false);
        // Read after that commit, so "pause" must end at before + 1 and "resume" at before.
        int before = Store.CommitCount;

        switch (notification)
        {
            case "pause": world.App.NotifyPause(true); break;
            case "resume": world.App.NotifyPause(false); break;
            case "focus lost": world.App.NotifyFocus(false); break;
            case "focus gained": world.App.NotifyFocus(true); break;
            default: world.App.NotifyQuit(); break;
        }

        Assert.Equal(commits ? before + 1 : before, Store.CommitCount);
    }

    [Fact]
    public void Survives_scene_loads()
    {
        World world = Adopt(new World(new ManualClock()));
        world.Scenes.Register("Level", w => new SceneObject(w, "AutoSave").Add<AutoSaveAgent>());
        world.Scenes.LoadImmediately("Level");
        SceneObject first = world.FindObject("AutoSave")!;

        // The second load creates another "AutoSave" object. The first one must still be alive
        // beside it, which is why the quit below gives two commits.
        world.Scenes.LoadImmediately("Level");

        Assert.True(first.Alive());
        world.App.NotifyQuit();
        Assert.Equal(2, Store.CommitCount); // each agent saves on its own
    }
}
