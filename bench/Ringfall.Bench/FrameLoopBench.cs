using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Shake;
using Ringfall.Engine.Timing;
using Ringfall.Engine.Tweens;

namespace Ringfall.Bench;

/// <summary>
/// One whole frame of the world loop in steady state: an otherwise empty scene with 1,000 components that take
/// frame, physics and late ticks; and the same frame with 1,000 looping tweens and a camera shake running.
/// Every frame is 0.02 s, so each holds exactly one physics step. Neither may allocate.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    private const int Count = 1000;
    private const float FrameTime = 0.02f;

    private World ticking = null!;
    private World tweening = null!;
    private CameraShake shake = null!;

    [GlobalSetup]
    public void Setup()
    {
        ticking = new World(new ManualClock());
        for (int i = 0; i < Count; i++)
        {
            new SceneObject(ticking, "ticker" + i).Add<Ticker>();
        }

        tweening = new World(new ManualClock());
        for (int i = 0; i < Count; i++)
        {
            var coin = new SceneObject(tweening, "coin" + i);
            tweening.Tweens.MoveBy(coin.Transform, new Vector3(0f, 0.25f, 0f), 1f)
                .EaseWith(Ease.Linear).Repeat(-1, RepeatStyle.BackAndForth).RestBetweenLegs(0.1f);
        }

        shake = new SceneObject(tweening, "camera").Add<CameraShake>();

        // Past the start steps and the first growth of every list: the steady state.
        for (int i = 0; i < 10; i++)
        {
            ticking.RunFrame(FrameTime);
            tweening.RunFrame(FrameTime);
        }
    }

    [Benchmark]
    public void Frame_with_1000_ticking_components()
    {
        ticking.RunFrame(FrameTime);
    }

    [Benchmark]
    public void Frame_with_1000_running_tweens_and_a_shake()
    {
        if (shake.RunningShakes == 0)
        {
            shake.Jolt(2f, 2f, 0f, 1000f); // long enough to cover the whole measurement
        }

        tweening.RunFrame(FrameTime);
    }

    private sealed class Ticker : Component, IFrameTick, IPhysicsTick, ILateTick
    {
        private int ticks;

        public void OnFrameTick() => ticks++;

        public void OnPhysicsTick() => ticks++;

        public void OnLateTick() => ticks--;
    }
}
