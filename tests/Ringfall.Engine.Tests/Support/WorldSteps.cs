using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Support;

/// <summary>Runs a world frame by frame with exact times.</summary>
internal static class WorldSteps
{
    public static World NewWorld() => new(new ManualClock());

    public static void RunFrames(this World world, int count, float step)
    {
        for (int i = 0; i < count; i++)
        {
            world.RunFrame(step);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many it took (at most <paramref name="limit"/>).</summary>
    public static int FramesUntil(this World world, Func<bool> done, float step, int limit = 10_000)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            world.RunFrame(step);
            if (done())
            {
                return frame;
            }
        }

        return -1;
    }
}
