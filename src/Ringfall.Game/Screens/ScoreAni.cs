using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>One score pop-up: it starts white, darkens to black over 0.8 s and goes back to its pool.</summary>
public sealed class ScoreAni : Component
{
    public const float FadeSeconds = 0.8f;

    internal UiText txt = null!;

    // One fade for every showing of this pop-up, played again rather than made anew.
    private Tween? fade;

    public void Init()
    {
        txt.Color = new Rgba(1f, 1f, 1f, 1f);
        Transform.LocalScale = Vector3.One;
        SceneObject.Switch(true);
        if (fade is null)
        {
            fade = World.Tweens.To(() => txt.Color, color => txt.Color = color, new Rgba(0f, 0f, 0f, 1f), FadeSeconds, SceneObject)
                .Then(() => PoolManager.Instance.HideObject(SceneObject));
        }
        else
        {
            World.Tweens.Replay(fade);
        }
    }
}
