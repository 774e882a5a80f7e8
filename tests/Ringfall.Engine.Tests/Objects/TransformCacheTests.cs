/*
 * Checks that a cached world matrix is renewed after a change to an ancestor and left alone after
 * a change elsewhere. The tests watch the version number, which must rise with each change that
 * matters, together with the resulting position or matrix.
 */
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Objects;

/// <summary>World matrices are cached and renewed only when something on the way to the root changed.</summary>
public sealed class TransformCacheTests
{
    [Fact]
    public void A_grandchild_follows_every_kind_of_change_above_it_and_its_version_rises_each_time()
    {
        var world = new World(new ManualClock());
        var tower = new SceneObject(world, "tower");
        var ring = new SceneObject("ring", tower.Transform);
        var piece = new SceneObject("piece", ring.Transform);
        piece.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        var elsewhere = new SceneObject(world, "elsewhere");
        elsewhere.Transform.LocalPosition = new Vector3(5f, 0f, 0f);

        // The changes build on each other, so their order counts. The piece sits 1 ahead of the
        // ring: the turn puts it at x = 1, the lift at y = 2, and the doubled ring at x = 2. Under
        // the new parent the tower's turn and lift are gone but the ring's scale stays, which
        // gives (5, 0, 2).
        var changes = new (string What, Action Change, Vector3 Expected)[]
        {
            ("tower turns", () => tower.Transform.LocalAngles = new Vector3(0f, 90f, 0f), new Vector3(1f, 0f, 0f)),
            ("tower lifts", () => tower.Transform.LocalPosition = new Vector3(0f, 2f, 0f), new Vector3(1f, 2f, 0f)),
            ("ring grows", () => ring.Transform.LocalScale = new Vector3(2f, 2f, 2f), new Vector3(2f, 2f, 0f)),
            ("ring moves to another parent", () => ring.Transform.SetParent(elsewhere.Transform, keepWorldPose: false), new Vector3(5f, 0f, 2f)),
            ("new parent moves", () => elsewhere.Transform.LocalPosition = new Vector3(-5f, 0f, 0f), new Vector3(-5f, 0f, 2f)),
        };

        long version = piece.Transform.Version;
        // Reads the matrix once so that it is cached; otherwise the first change would have no old
        // value to replace.
        _ = piece.Transform.WorldMatrix;
        foreach ((string what, Action change, Vector3 expected) in changes)
        {
            change();
            Assert.True(piece.Transform.Version > version, what + ": the version did not rise");
            version = piece.Transform.Version;
            Vector3 position = piece.Transform.Position;
            Assert.True(Vector3.Distance(expected, position) < 1e-4f, $"{what}: at {position}, expected {expected}");
        }
    }

    [Fact]
    public void A_change_beside_an_object_leaves_its_version_and_matrix_alone()
    {
        var world = new World(new ManualClock());
        var tower = new SceneObject(world, "tower");
        var ring = new SceneObject("ring", tower.Transform);
        var sibling = new SceneObject("sibling", tower.Transform);
        ring.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        Matrix4x4 before = ring.Transform.WorldMatrix;
        long version = ring.Transform.Version;

        // The sibling shares the ring's parent but does not lie between the ring and the root.
        sibling.Transform.LocalPosition = new Vector3(3f, 0f, 0f);

        Assert.Equal(version, ring.Transform.Version);
        Assert.Equal(before, ring.Transform.WorldMatrix);
    }
}
