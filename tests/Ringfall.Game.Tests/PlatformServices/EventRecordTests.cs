/*
 * Tests the component that writes game events to the log. EventSet is reached through the static
 * Instance, which belongs to the first component created and survives scene loads; later copies
 * remove themselves.
 */
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.PlatformServices;

public sealed class EventRecordTests : FreshGameState
{

    /// <summary>
    /// Type and message are joined by five spaces, which remain at the end when the message is
    /// empty. An event type such as somethingNew is written like the others.
    /// </summary>
    [Theory]
    [InlineData("levelstart", "1", "EventRecord:  levelstart     1")]
    [InlineData("unlockSkin", "12", "EventRecord:  unlockSkin     12")]
    [InlineData("revive", "", "EventRecord:  revive     ")]
    [InlineData("somethingNew", "x y", "EventRecord:  somethingNew     x y")]
    public void Writes_each_event_as_one_information_line(string type, string message, string expected)
    {
        new SceneObject(World, "Events").Add<EventRecord>();

        EventRecord.Instance.EventSet(type, message);

        Assert.Equal([(LogLevel.Info, expected)], Logs.Lines);
    }

    [Fact]
    public void A_copy_from_a_reloaded_scene_destroys_itself_and_events_go_to_the_first()
    {
        World.Scenes.Register("Level", static w => new SceneObject(w, "Events").Add<EventRecord>());
        World.Scenes.LoadImmediately("Level");
        EventRecord first = EventRecord.Instance;

        World.Scenes.LoadImmediately("Level");
        // The copy is gone only after a frame has run.
        World.RunFrame(0.02f);

        Assert.Same(first, EventRecord.Instance);
        Assert.True(first.Alive());
        Assert.Single(World.Roots, r => r.Name == "Events");
    }
}
