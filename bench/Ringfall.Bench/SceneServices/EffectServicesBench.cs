using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Templates;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;
using Ringfall.Game.SceneServices;

namespace Ringfall.Bench.SceneServices;

/// <summary>
/// What every landing and break costs the scene services: taking an effect from a pool, using it and handing it
/// back, and playing the hop and coin sounds. Once warm neither should allocate.
/// </summary>
[MemoryDiagnoser]
public class EffectServicesBench
{
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        world = new World(new ManualClock());
        RunningWorld.Enter(world);
        world.Templates.Register(new Template("Splash", static _ => { }, active: false));
        world.Resources.Register("pool", """{ "PoolList": [ { "Name": "Splash", "Template": "Splash", "MaxCount": 20 } ] }""");
        PoolManager.Instance.InitAllPool();
        SoundManager.Instance.PlayAudio(MusicName.hit_plat);
        SoundManager.Instance.PlayAudio2(MusicName.hit_coin);
    }

    [Benchmark]
    public bool PoolRoundTrip()
    {
        SceneObject splash = PoolManager.Instance.GetObject("Splash")!;
        splash.Switch(true);
        PoolManager.Instance.HideObject(splash);
        return splash.IsOn;
    }

    [Benchmark]
    public void HopAndCoinSounds()
    {
        SoundManager.Instance.PlayAudio(MusicName.hit_plat);
        SoundManager.Instance.PlayAudio2(MusicName.hit_coin);
    }

    [GlobalCleanup]
    public void Cleanup() => world.RunFrame(0f);
}
