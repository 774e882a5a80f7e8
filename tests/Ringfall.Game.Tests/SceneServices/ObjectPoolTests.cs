/*
 * Checks how PoolManager hands out, reuses and drops copies of pooled objects. A copy's switch is
 * its busy mark: GetObject returns a copy that is off, the caller switches it on, and HideObject
 * switches it off so it can be handed out again. The constructor registers the templates and the
 * pool list before PoolManager.Instance is first read, since that read loads the configuration.
 * Most tests compare the copies returned, and some also look at the pool's CopyList.
 */
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

public sealed class ObjectPoolTests : FreshGameState
{

    public ObjectPoolTests()
    {
        // Templates are inactive so that a new copy starts switched off, which is what marks it as
        // free.
        World.Templates.Register(new Template("Spark", static _ => { }, active: false));
        World.Templates.Register(new Template("Coin", static _ => { }, active: false));
        // Sparks has a small limit so that a test can fill it. Coins names none and gets the
        // default of 20.
        World.Resources.Register("pool", """
            { "PoolList": [
                { "Name": "Sparks", "Template": "Spark", "MaxCount": 3 },
                { "Name": "Coins", "Template": "Coin" }
            ] }
            """);
    }

    [Fact]
    public void Hands_out_the_same_free_copy_until_it_is_used()
    {
        // Asking for a copy does not reserve it. Two requests without a Switch(true) between them
        // return the same object.
        SceneObject first = PoolManager.Instance.GetObject("Sparks")!;
        SceneObject again = PoolManager.Instance.GetObject("Sparks")!;

        Assert.Same(first, again);
        Assert.False(first.IsOn);

        first.Switch(true);
        SceneObject second = PoolManager.Instance.GetObject("Sparks")!;
        Assert.NotSame(first, second);

        PoolManager.Instance.HideObject(first);
        Assert.False(first.IsOn);
        Assert.Same(first, PoolManager.Instance.GetObject("Sparks"));
    }

    [Fact]
    public void With_every_copy_busy_the_oldest_is_cut_short_at_MaxCount()
    {
        // The collection expression runs the query right away, and Use switches each copy on, so
        // this holds three different busy copies.
        List<SceneObject> busy = [.. Enumerable.Range(0, 3).Select(_ => Use("Sparks"))];

        // The pool is at its limit of 3 with nothing free, so the oldest copy, busy[0], gives way
        // to a new one.
        SceneObject fourth = PoolManager.Instance.GetObject("Sparks")!;
        // A frame is run so that the checks below see the state after the destruction has been
        // processed.
        World.RunFrame(0.02f);

        Assert.False(busy[0].Alive());
        Assert.True(busy[1].Alive() && busy[2].Alive() && fourth.Alive());
        ObjectPool pool = PoolFor("Sparks");
        // The list runs from oldest to newest. Dropping the front and adding at the end keeps it
        // that way.
        Assert.Equal([busy[1], busy[2], fourth], pool.CopyList);
        Assert.Equal(20, PoolFor("Coins").MaxCount);
    }

    [Fact]
    public void A_new_scene_starts_with_empty_pools()
    {
        World.Scenes.Register("Level", static _ => { });
        World.Scenes.LoadImmediately("Level");
        SceneObject before = PoolManager.Instance.GetObject("Coins")!;

        World.Scenes.LoadImmediately("Level");
        // Run after the load, which destroyed the old scene's copies, so that the pool does not go
        // on listing them. Afterwards only the newly made copy is in the list.
        PoolManager.Instance.InitAllPool();

        SceneObject after = PoolManager.Instance.GetObject("Coins")!;
        Assert.NotSame(before, after);
        Assert.False(before.Alive());
        Assert.Equal([after], PoolFor("Coins").CopyList);
    }

    [Fact]
    public void A_copy_destroyed_with_its_parent_is_not_handed_out_again()
    {
        var ring = new SceneObject(World, "Ring");
        SceneObject splash = Use("Sparks");
        // Attached to the ring so that destroying the ring destroys the copy too, without the pool
        // being told.
        splash.Transform.SetParent(ring.Transform, keepWorldPose: false);
        // Switched off, the copy would pass for a free one, so only its being destroyed can keep
        // it from being handed out.
        splash.Switch(false);
        ring.Destroy();
        World.RunFrame(0.02f);

        SceneObject next = PoolManager.Instance.GetObject("Sparks")!;

        Assert.True(next.Alive());
        // The dead copy is removed from the list and not just skipped, so it does not count
        // towards MaxCount.
        Assert.Equal([next], PoolFor("Sparks").CopyList);
    }

    [Fact]
    public void Leaves_objects_no_pool_made_alone()
    {
        var stranger = new SceneObject(World, "Stranger");

        // An object that no pool made stays switched on, and null is accepted without an
        // exception.
        PoolManager.Instance.HideObject(stranger);
        PoolManager.Instance.HideObject(null);

        Assert.True(stranger.IsOn);
    }

    [Fact]
    public void An_unknown_pool_name_logs_the_error_and_gives_nothing()
    {
        // A wrong name does not throw; the caller gets null and has to handle it.
        Assert.Null(PoolManager.Instance.GetObject("Confetti"));
        Assert.Equal([(LogLevel.Error, "没有这个 Confetti 池子！")], Logs.Lines);
    }

    /// <summary>
    /// FindPool can return null, so pass only names configured in the constructor.
    /// </summary>
    private static ObjectPool PoolFor(string name) => PoolManager.Instance.FindPool(name)!;

    /// <summary>
    /// Switches the copy on before returning it, so the next call has to provide a different one.
    /// </summary>
    private static SceneObject Use(string pool)
    {
        SceneObject copy = PoolManager.Instance.GetObject(pool)!;
        copy.Switch(true);
        return copy;
    }
}
