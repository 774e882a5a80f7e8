/*
 * Copies templates into a world and checks what the copies look like and when their lifecycle
 * steps run. A template holds a builder that runs for each copy, and the call recorders it adds
 * write those steps to the test's journal. Each test therefore begins a new journal before
 * copying, which also clears the creation hook left in its flow. The last test reads the ledger
 * that counts copies and the bytes they allocate.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Templates;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// Shared by several tests, which works because the builder captures nothing and takes the
    /// world from the root it is given. The object between root and piece has no recorder, so a
    /// copy journals the steps of just two objects.
    /// </summary>
    private static readonly Template Ring = new("ring", static root =>
    {
        root.Add<CallRecorder>();
        var pieces = new SceneObject(root.World, "pieces", root.Transform);
        var piece = new SceneObject(root.World, "piece1", pieces.Transform);
        piece.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        piece.Add<CallRecorder>();
    });

    [Fact]
    public void Every_object_of_a_copy_exists_when_the_first_creation_step_runs()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var seen = new List<string>();
        // Set after NewJournal, which would otherwise clear it, and before the copy, whose
        // creation steps call it.
        CallRecorder.WhenCreated = recorder =>
        {
            // From piece1 the grandparent is the copy's root; the root itself has no parent, so it
            // falls back to its own transform. Both recorders thus search from the same place, and
            // the root's check proves that piece1 was complete before the first creation step.
            Transform root = recorder.Transform.Parent?.Parent ?? recorder.Transform;
            seen.Add($"{recorder.SceneObject.Name} sees piece1 with recorder: " +
                     (root.Find("pieces/piece1")?.SceneObject.Find<CallRecorder>() is not null));
        };

        SceneObject copy = Ring.Copy(world);

        Assert.Equal(["ring sees piece1 with recorder: True", "piece1 sees piece1 with recorder: True"], seen);
        Assert.Equal(["ring:created", "ring:enabled", "piece1:created", "piece1:enabled"], calls);
        world.RunFrame(0.02f);
        Assert.Equal(["ring:start", "piece1:start"], calls[4..6]);
        Assert.True(copy.IsOn);
    }

    [Fact]
    public void A_copy_is_placed_under_its_parent_at_the_world_pose_given()
    {
        World world = WorldSteps.NewWorld();
        CallRecorder.NewJournal();
        var tower = new SceneObject(world, "tower");
        tower.Transform.Position = new Vector3(0f, -0.18f, 0f);

        // The pose is in world space: under a tower at height -0.18, world height 0.5 becomes
        // local 0.5 + 0.18 = 0.68. The quarter turn about y carries the piece's local z of 1.2
        // onto world x.
        SceneObject copy = Ring.Copy(tower.Transform, new Vector3(0f, 0.5f, 0f), Euler.ToRotation(0f, 90f, 0f));

        Assert.Same(tower.Transform, copy.Transform.Parent);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 5);
        Assert.Equal(0.68f, copy.Transform.LocalPosition.Y, 5);
        Vector3 piece = copy.Transform.Find("pieces/piece1")!.Position;
        Assert.True(Vector3.Distance(new Vector3(1.2f, 0.5f, 0f), piece) < 1e-5f, piece.ToString());
        _ = world;
    }

    [Fact]
    public void An_inactive_template_makes_copies_that_are_created_when_first_activated()
    {
        World world = WorldSteps.NewWorld();
        List<string> calls = CallRecorder.NewJournal();
        var hidden = new Template("coin", static root => root.Add<CallRecorder>(), active: false);

        SceneObject copy = hidden.Copy(world);
        world.RunFrame(0.02f);
        Assert.Empty(calls);
        Assert.False(copy.IsLive);

        // The first switch on brings creation, and the start step waits for the frame. Switching
        // off and on again repeats only disabled and enabled; no frame follows, so the journal
        // ends there.
        copy.Switch(true);
        world.RunFrame(0.02f);
        copy.Switch(false);
        copy.Switch(true);

        Assert.Equal(["coin:created", "coin:enabled", "coin:start", "coin:physics", "coin:frame", "coin:late",
            "coin:disabled", "coin:enabled"], calls);
    }

    [Fact]
    public void The_ledger_counts_copies_by_template_and_each_copy_made_inside_another_once()
    {
        World world = WorldSteps.NewWorld();
        CallRecorder.NewJournal();
        var spike = new Template("spike", static root => root.Add<CallRecorder>());
        // Each cluster makes two spikes inside its own builder, so two clusters give 2 + 4 = 6
        // copies.
        var cluster = new Template("cluster", root =>
        {
            _ = new List<int>(1000); // the cluster's own bytes
            spike.Copy(root.Transform);
            spike.Copy(root.Transform);
        });
        CopyLedger ledger = world.Templates.Ledger;
        ledger.Enabled = true;

        long before = GC.GetAllocatedBytesForCurrentThread();
        cluster.Copy(world);
        cluster.Copy(world);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, ledger.ByTemplate["cluster"].Count);
        Assert.Equal(4, ledger.ByTemplate["spike"].Count);
        Assert.Equal(6, ledger.Copies);
        // The list of 1000 ints takes at least 4000 bytes per cluster, so two clusters must exceed
        // 8000 even without the spikes' share.
        Assert.True(ledger.ByTemplate["cluster"].Bytes > 2 * 4000, ledger.ByTemplate["cluster"].Bytes.ToString());
        Assert.True(ledger.ByTemplate["spike"].Bytes > 0);
        Assert.Equal(ledger.CopyBytes, ledger.ByTemplate["cluster"].Bytes + ledger.ByTemplate["spike"].Bytes);
        // Counting a spike's bytes again in its cluster could push the sum above what the thread
        // really allocated, hence the hard upper bound. Up to 512 bytes may fall outside the
        // ledger's measuring.
        Assert.InRange(ledger.CopyBytes + ledger.OwnBytes, allocated - 512, allocated);

        ledger.Enabled = false;
        cluster.Copy(world);
        Assert.Equal(6, ledger.Copies);
    }
}
