using Ringfall.Engine;

namespace Ringfall.Game.Core;

/// <summary>
/// The world the game runs in, as the running code sees it. The game's services live in their world's
/// <see cref="World.Singletons"/>; their class-level <c>Instance</c> finds that world here.
/// <para>
/// The world is entered once by whoever runs the game (the boot, on the host's main thread; a test, for the world
/// it builds) and is seen by that flow of control and by everything it starts: tasks, timers and threads carry it
/// along. Another flow (another test running beside it) sees only the world it entered itself, so two games in
/// one process never share a service.
/// </para>
/// </summary>
public static class RunningWorld
{
    private static readonly AsyncLocal<World?> Entered = new();

    /// <summary>The world this flow of control entered.</summary>
    public static World World =>
        Entered.Value ?? throw new InvalidOperationException("The game has not been started in a world.");

    /// <summary>From here on, this flow of control and what it starts run the game in <paramref name="world"/>.</summary>
    /// <remarks>
    /// Enter from plain (not async) code, as the boot and the tests' constructors do: what an async method enters
    /// lasts only until that method ends, and its caller is back in the world it had.
    /// </remarks>
    public static void Enter(World world) => Entered.Value = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>The running world's <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public static T Singleton<T>(Func<World, T> make) where T : class => World.Singletons.Get(make);
}
