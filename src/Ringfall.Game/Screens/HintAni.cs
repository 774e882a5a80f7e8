using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// One floating HUD message ("PERFECT", "+2"): it drifts down a little and goes back to its pool after 2 s.
/// When a newer message appears while this one is showing, this one gives way: it moves up one line and
/// carries on along its own path from there, so two quick breaks never print on top of each other.
/// </summary>
public sealed class HintAni : Component
{
    public const float ShowSeconds = 2f;
    public static readonly Vector3 StartPosition = new(0f, -389f, 0f);
    public static readonly Vector3 EndPosition = new(0f, -589f, 0f);
    /// <summary>How far an earlier message moves up for a newer one: the text's height and a little air.</summary>
    public const float LineHeight = 150f;
    private const float DriftSeconds = 0.5f;

    internal UiRect rct = null!;
    internal UiText txtMessage = null!;

    // The message's one drift and one hide, made with the message and played again for every showing.
    private Tween? drift;
    private DelayedCall? hideCall;

    /// <summary>Makes the drift and the hide; the template's recipe calls it, so showing a message allocates nothing.</summary>
    internal void MakeMoves(World world, Transform self)
    {
        drift = world.Tweens.MoveLocalToLater(self, EndPosition, DriftSeconds);
        hideCall = world.Routines.DelayLater(ShowSeconds, Hide, self.SceneObject);
    }
    private double shownAt;
    private float lift;

    public void Init(string str)
    {
        lift = 0f;
        shownAt = World.Time.Time;
        rct.Transform.LocalPosition = StartPosition;
        drift = drift is null ? World.Tweens.MoveLocalTo(Transform, EndPosition, DriftSeconds) : World.Tweens.Replay(drift, EndPosition, DriftSeconds);
        txtMessage.Text = str;
        hideCall = hideCall is null ? World.Routines.Delay(ShowSeconds, Hide, SceneObject) : World.Routines.Replay(hideCall);
    }

    /// <summary>A newer message is coming: move up one line, keeping what is left of the drift.</summary>
    public void GiveWay()
    {
        lift += LineHeight;
        drift?.Kill();
        Transform.LocalPosition += new Vector3(0f, LineHeight, 0f);
        float left = DriftSeconds - (float)(World.Time.Time - shownAt);
        Vector3 end = EndPosition + new Vector3(0f, lift, 0f);
        if (left > 0f && drift is not null)
        {
            World.Tweens.Replay(drift, end, left);
        }
    }

    public void Hide() => PoolManager.Instance.HideObject(SceneObject);
}
