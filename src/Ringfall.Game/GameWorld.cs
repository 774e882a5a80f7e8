using Ringfall.Engine;

namespace Ringfall.Game;

/// <summary>
/// The world the game was started in. Components reach their services through their own world; the game's
/// long-lived helpers that are not components (the save, the pools, the loaded content, the house adverts)
/// reach them through this one. <see cref="GameBoot.Start"/> sets it; tests set it for the world they build.
/// </summary>
public static class GameWorld
{
    private static World? world;

    public static World Current
    {
        get => world ?? throw new InvalidOperationException("The game has not been started in a world.");
        set => world = value ?? throw new ArgumentNullException(nameof(value));
    }
}
