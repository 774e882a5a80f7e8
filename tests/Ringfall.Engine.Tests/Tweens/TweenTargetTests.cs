/*
 * Checks what a tween does to the thing it moves and what ends it: completion, Kill, or the
 * destruction of its object or owner. Each test builds a world, starts tweens through world.Tweens
 * and runs frames of 0.1 s, so linear values can be worked out by hand. Completion callbacks are
 * counted to show that a tween cut short stays silent.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Tweens;

namespace Ringfall.Engine.Tests.Tweens;

public sealed class TweenTargetTests
{
    [Fact]
    public void A_relative_move_goes_along_the_own_axes_and_fixes_its_end_when_it_begins()
    {
        World world = WorldSteps.NewWorld();
        var coin = new SceneObject(world, "coin");
        coin.Transform.Position = new Vector3(1f, 0f, 0f);
        coin.Transform.Angles = new Vector3(0f, 90f, 0f); // own +z is world +x
        // The offset of 2 along the own z becomes (2, 0, 0) in the world, so the end is (3, 0, 0),
        // fixed in the first frame before the coin is turned back.
        Tween move = world.Tweens.MoveBy(coin.Transform, new Vector3(0f, 0f, 2f), 0.4f).EaseWith(Ease.Linear);

        world.RunFrame(0.1f);
        coin.Transform.Angles = Vector3.Zero; // turning it now does not bend the move
        world.RunFrames(3, 0.1f);

        Assert.False(move.IsActive);
        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 0f), coin.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void A_relative_move_rides_along_with_its_parent()
    {
        World world = WorldSteps.NewWorld();
        var tower = new SceneObject(world, "tower");
        var coin = new SceneObject("coin", tower.Transform);
        world.Tweens.MoveBy(coin.Transform, new Vector3(0f, 1f, 0f), 0.2f);

        world.RunFrame(0.1f);
        tower.Transform.Position = new Vector3(0f, 10f, 0f);
        world.RunFrame(0.1f);

        // The move works in local space: local height 1 on a parent at height 10 gives 11. A
        // world-space end would have pulled the coin back to 1.
        Assert.Equal(11f, coin.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_tween_dies_with_its_object_at_the_end_of_the_frame_without_calling_back()
    {
        World world = WorldSteps.NewWorld();
        var ring = new SceneObject(world, "ring");
        int completions = 0;
        Tween tween = world.Tweens.MoveTo(ring.Transform, Vector3.One, 1f).Then(() => completions++);
        world.RunFrame(0.1f);

        ring.Destroy();
        world.RunFrame(0.1f); // still there during this frame, so it still moves
        Assert.True(tween.IsActive);
        // Two more seconds is well past the tween's length of 1 s, so a callback that was merely
        // late would show up in the count.
        world.RunFrames(20, 0.1f);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void Kill_stops_a_tween_where_it_is_without_calling_back()
    {
        World world = WorldSteps.NewWorld();
        var panel = new SceneObject(world, "panel");
        int completions = 0;
        Tween tween = world.Tweens.MoveLocalTo(panel.Transform, new Vector3(10f, 0f, 0f), 1f).EaseWith(Ease.Linear)
            .Then(() => completions++);
        world.Tweens.ScaleTo(panel.Transform, new Vector3(2f), 1f);
        world.RunFrames(5, 0.1f);

        tween.Kill();
        Assert.Equal(1, world.Tweens.KillTweensOf(panel.Transform)); // the scale tween; the move is already dead
        // Both tweens would have finished within this second, so x staying at 5, half of 10, shows
        // that the move really stopped.
        world.RunFrames(10, 0.1f);

        Assert.Equal(5f, panel.Transform.LocalPosition.X, 4);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Color_and_number_tweens_go_through_their_delegates_and_end_with_their_owner()
    {
        World world = WorldSteps.NewWorld();
        var message = new SceneObject(world, "message");
        Rgba color = Rgba.White;
        float fill = 0f;
        bool done = false;
        // Passing message as the owner ties the tween's life to that object, since the delegates
        // alone do not reveal whose values they change.
        world.Tweens.To(() => color, c => color = c, Rgba.Black, 0.8f, message).EaseWith(Ease.Linear).Then(() => done = true);
        Tween fillTween = world.Tweens.To(() => fill, f => fill = f, 1f, 2f, message).EaseWith(Ease.Linear);

        world.RunFrames(4, 0.1f);
        Assert.Equal(0.5f, color.R, 4);
        Assert.Equal(1f, color.A, 4);
        world.RunFrames(4, 0.1f);
        Assert.True(done);
        Assert.Equal(Rgba.Black, color);

        message.Destroy();
        // The owner lasts until the end of the first of these frames and the fill may still grow
        // in it, so the frozen value is read only afterwards.
        world.RunFrames(2, 0.1f);
        float frozen = fill;
        world.RunFrames(2, 0.1f);
        Assert.False(fillTween.IsActive);
        Assert.Equal(frozen, fill);
    }
}
