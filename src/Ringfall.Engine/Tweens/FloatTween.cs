using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tweens;

/// <summary>Changes a number read and written through delegates, such as a fill amount or a volume.</summary>
internal sealed class FloatTween(Func<float> get, Action<float> set, float goal, float duration, SceneObject? owner) : Tween(duration)
{
    private float from;

    internal override object? Target => owner;

    protected override bool TargetAlive => owner is null || owner.Alive();

    protected override void Begin() => from = get();

    protected override void Apply(float progress) => set(from + ((goal - from) * progress));
}
