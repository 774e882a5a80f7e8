using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Timing;
using Ringfall.Game;

namespace Ringfall.Bench;

/// <summary>
/// The whole game, headless, played by the bot at a simulated 60 frames per second: the time and the memory of
/// one frame, averaged over a second of play that includes landings, breaks, lifts, coin flights and, now and then,
/// the building of a new level.
/// </summary>
[MemoryDiagnoser]
public class AutoplayBench
{
    private const int FramesPerOp = 60;
    private const float FrameTime = 1f / 60f;

    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        world = new World(new ManualClock());
        world.Random.Reseed(5);
        GameBoot.Start(world, new GameOptions { Autoplay = true, Seed = 5 });

        // Past the first level's start, the first growth of the pools and the JIT.
        for (int i = 0; i < 600; i++)
        {
            world.RunFrame(FrameTime);
        }
    }

    [Benchmark(OperationsPerInvoke = FramesPerOp)]
    public void PlayFrame()
    {
        for (int i = 0; i < FramesPerOp; i++)
        {
            world.RunFrame(FrameTime);
        }
    }
}
