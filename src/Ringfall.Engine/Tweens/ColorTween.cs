using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Tweens;

/// <summary>Blends a color read and written through delegates, such as a text's or an image's color.</summary>
internal sealed class ColorTween(Func<Rgba> get, Action<Rgba> set, Rgba goal, float duration, SceneObject? owner) : Tween(duration)
{
    private Rgba from;

    internal override object? Target => owner;

    protected override bool TargetAlive => owner is null || owner.Alive();

    protected override void Begin() => from = get();

    protected override void Apply(float progress) => set(Rgba.Lerp(from, goal, progress));
}
