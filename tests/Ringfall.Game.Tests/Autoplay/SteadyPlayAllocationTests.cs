using Ringfall.Engine;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game.Play;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.Autoplay;

/// <summary>
/// The bot plays the shipped game; in the frames of a level in play (bounces, breaks, lifts, coins, messages,
/// effects from the pools) nothing should be allocated but the template copies the game asks for.
/// </summary>
[Collection(RunsAloneCollection.Name)]
public sealed class SteadyPlayAllocationTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A few frames still allocate a little: the broad phase's first look at a new collider space, and a handful
    /// of small lists and closures around the first touch and the breaks. Anything that allocates every frame, or
    /// every break, goes far past these bounds.
    /// </summary>
    private const int MostFramesAllocating = 10;
    private const long MostBytes = 8 * 1024;

    [Fact]
    public void Five_seconds_of_a_level_in_play_allocate_next_to_nothing_but_template_copies()
    {
        using var state = new FreshGameState();
        World world = state.Adopt(new World(new ManualClock(), state.Clock));
        world.Random.Reseed(7);
        (world.Viewport.Width, world.Viewport.Height) = (540, 960);
        Assert.True(GameBoot.Start(world, new GameOptions { Autoplay = true, Seed = 7 }));
        int loads = 0;
        world.Scenes.Loaded += _ => loads++;

        // The first level loads what a run loads once (sounds, meshes, code); the second one is measured.
        for (int i = 0; i < 60 * 120 && loads < 1; i++)
        {
            world.RunFrame(Frame);
        }

        Assert.Equal(1, loads);
        state.Logs.Dispose(); // the test's own log capture keeps every line it is given
        CopyLedger ledger = world.Templates.Ledger;
        ledger.Enabled = true;
        long otherBytes = 0;
        int allocating = 0;
        int measured = 0;
        for (int i = 0; i < 60 * 6 && loads == 1; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long copiesBefore = ledger.CopyBytes + ledger.OwnBytes + ledger.DestroyBytes;
            world.RunFrame(Frame);
            long copies = ledger.CopyBytes + ledger.OwnBytes + ledger.DestroyBytes - copiesBefore;
            // From a second after the build, while the ball is in play.
            if (i >= 60 && GamePlay.Instance is { } play && play.ballController.SceneObject.IsOn)
            {
                long other = GC.GetAllocatedBytesForCurrentThread() - before - copies;
                otherBytes += other;
                allocating += other != 0 ? 1 : 0;
                measured++;
            }
        }

        Assert.True(measured > 200, $"only {measured} frames of play were measured");
        Assert.True(ledger.Copies > 0, "the window held no template copies: it saw no breaks");
        Assert.True(allocating <= MostFramesAllocating && otherBytes <= MostBytes,
            $"{otherBytes} B besides template copies in {allocating} of {measured} frames of play");
    }
}
