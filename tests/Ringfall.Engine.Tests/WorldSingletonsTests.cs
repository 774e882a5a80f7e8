/*
 * Checks the per-world singleton store through Get, Find, Forget and Put, with the small Counter
 * class as the stored type. Get runs the maker it is given when nothing is stored, so the tests
 * watch maker calls and object identity.
 */
namespace Ringfall.Engine.Tests;

public sealed class WorldSingletonsTests
{
    [Fact]
    public void Each_world_makes_its_own_singleton_once_and_keeps_it()
    {
        var first = new World();
        var second = new World();
        var makers = new List<World>();
        Counter Make(World w)
        {
            makers.Add(w);
            return new Counter();
        }

        Counter a = first.Singletons.Get(Make);
        // A changed count makes sharing visible: the second world's counter must still read 0.
        a.Count = 3;
        Counter again = first.Singletons.Get(Make);
        Counter b = second.Singletons.Get(Make);

        Assert.Same(a, again);
        Assert.NotSame(a, b);
        Assert.Equal(0, b.Count);
        Assert.Equal([first, second], makers); // each world made one, and was handed to its maker
    }

    [Fact]
    public void A_forgotten_singleton_is_made_anew_and_a_put_one_replaces_it()
    {
        var world = new World();
        Counter made = world.Singletons.Get(static _ => new Counter());

        Assert.True(world.Singletons.Forget<Counter>());
        // The first call removed the entry, so the second has nothing to forget and returns false.
        Assert.False(world.Singletons.Forget<Counter>());
        Assert.Null(world.Singletons.Find<Counter>());
        Assert.NotSame(made, world.Singletons.Get(static _ => new Counter()));

        var chosen = new Counter { Count = 9 };
        // Put takes the place of the counter made just above, and the later Get returns it without
        // using its maker.
        world.Singletons.Put(chosen);
        Assert.Same(chosen, world.Singletons.Get(static _ => new Counter()));
    }

    [Fact]
    public void A_maker_that_fails_leaves_nothing_behind_and_one_that_asks_for_itself_is_refused()
    {
        var world = new World();
        Assert.Throws<FormatException>(() => world.Singletons.Get<Counter>(static _ => throw new FormatException()));
        Assert.Null(world.Singletons.Find<Counter>());

        Counter? inner = null;
        Assert.Throws<InvalidOperationException>(() => world.Singletons.Get(w =>
        {
            // Asks for the same type while the outer Get is still making one, so two counters
            // would compete for a single slot; the outer call throws instead.
            inner = w.Singletons.Get(static _ => new Counter());
            return new Counter();
        }));
        Assert.Same(inner, world.Singletons.Find<Counter>()); // the first one made is the one kept
    }

    private sealed class Counter
    {
        public int Count { get; set; }
    }
}
