using Ringfall.Engine;

namespace Ringfall.Game.Play;

/// <summary>
/// A game nobody sits at: the bot plays it. Whoever plays marks the world so; the screens then leave it running
/// when the window loses focus, as there is nobody to come back to it.
/// </summary>
public sealed class Unattended
{
    private Unattended()
    {
    }

    public static void Mark(World world) => world.Singletons.Get(static _ => new Unattended());

    public static bool Is(World world) => world.Singletons.Find<Unattended>() is not null;
}
