/*
 * Checks that name lookup and tick order survive the removal of many entries. One test destroys
 * most of 600 objects and asks for the oldest live one of a name. The other switches tickers off
 * and on, during a walk and between walks, and reads the order from a shared log.
 */
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Objects;

/// <summary>Mass destruction (a level ending) keeps the world's lists whole and in order.</summary>
public sealed class RegistryAndTickListTests
{
    [Fact]
    public void Finding_by_name_still_gives_the_oldest_live_object_after_many_are_destroyed()
    {
        var world = new World(new ManualClock());
        var objects = new List<SceneObject>();
        for (int i = 0; i < 600; i++)
        {
            // Multiples of 3 are named "keep", which makes 200 of them among 400 named "drop".
            objects.Add(new SceneObject(world, i % 3 == 0 ? "keep" : "drop"));
        }

        for (int i = 0; i < objects.Count; i++)
        {
            // What survives is each "keep" from index 300 on: 300, 303 and so forth up to 597.
            if (objects[i].Name == "drop" || i < 300)
            {
                objects[i].Destroy();
            }
        }

        world.RunFrame(1f / 60f);

        Assert.Null(world.FindObject("drop"));
        Assert.Same(objects[300], world.FindObject("keep"));
        // The newest "keep" must not take the place of an older one, neither now nor after object
        // 300 has gone.
        var twin = new SceneObject(world, "keep");
        Assert.Same(objects[300], world.FindObject("keep"));
        objects[300].Destroy();
        world.RunFrame(1f / 60f);
        Assert.Same(objects[303], world.FindObject("keep"));
        Assert.NotSame(twin, world.FindObject("keep"));
    }

    [Fact]
    public void Ticks_keep_their_order_while_most_of_them_leave_during_and_between_walks()
    {
        var world = new World(new ManualClock());
        var log = new List<int>();
        var ticks = new List<Ticker>();
        for (int i = 0; i < 10; i++)
        {
            Ticker tick = new SceneObject(world, "t" + i).Add<Ticker>();
            tick.Id = i;
            tick.Log = log;
            ticks.Add(tick);
        }

        // The first ticker switches off three others in the middle of the walk; they are skipped at once.
        ticks[0].OnTick = () =>
        {
            ticks[2].Enabled = false;
            ticks[5].Enabled = false;
            ticks[9].Enabled = false;
        };
        world.RunFrame(1f / 60f);
        Assert.Equal([0, 1, 3, 4, 6, 7, 8], log);

        ticks[0].OnTick = null;
        ticks[1].Enabled = false;
        ticks[3].Enabled = false;
        ticks[4].Enabled = false;
        // Switching a ticker on again puts it at the end of the order, so 2 comes after 8 below; 5
        // and 9 are still off.
        ticks[2].Enabled = true;
        log.Clear();
        world.RunFrame(1f / 60f);
        Assert.Equal([0, 6, 7, 8, 2], log);
    }

    private sealed class Ticker : Component, IFrameTick
    {
        public int Id;
        public List<int> Log = [];
        public Action? OnTick;

        public void OnFrameTick()
        {
            // Logged before the action runs, so ticker 0 stands first in the log even when its
            // action changes the list.
            Log.Add(Id);
            OnTick?.Invoke();
        }
    }
}
