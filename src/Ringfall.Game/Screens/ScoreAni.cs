using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>One score pop-up: it starts white, darkens to black over 0.8 s and goes back to its pool.</summary>
public sealed class ScoreAni : Component
{
    public const float FadeSeconds = 0.8f;

    internal UiText txt = null!;

    private Func<Rgba>? readColor;
    private Action<Rgba>? writeColor;
    private Action? hide;

    public void Init()
    {
        txt.Color = new Rgba(1f, 1f, 1f, 1f);
        Transform.LocalScale = Vector3.One;
        SceneObject.Switch(true);
        readColor ??= () => txt.Color;
        writeColor ??= color => txt.Color = color;
        hide ??= () => PoolManager.Instance.HideObject(SceneObject);
        World.Tweens.To(readColor, writeColor, new Rgba(0f, 0f, 0f, 1f), FadeSeconds, SceneObject).Then(hide);
    }
}
