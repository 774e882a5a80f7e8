using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>One floating HUD message ("PERFECT", "+2"): it drifts down a little and goes back to its pool after 2 s.</summary>
public sealed class HintAni : Component
{
    public const float ShowSeconds = 2f;
    public static readonly Vector3 StartPosition = new(0f, -389f, 0f);
    public static readonly Vector3 EndPosition = new(0f, -589f, 0f);
    private const float DriftSeconds = 0.5f;

    internal UiRect rct = null!;
    internal UiText txtMessage = null!;

    private Action? hide;

    public void Init(string str)
    {
        rct.Transform.LocalPosition = StartPosition;
        World.Tweens.MoveLocalTo(Transform, EndPosition, DriftSeconds);
        txtMessage.Text = str;
        World.Routines.Delay(ShowSeconds, hide ??= Hide, SceneObject);
    }

    public void Hide() => PoolManager.Instance.HideObject(SceneObject);
}
