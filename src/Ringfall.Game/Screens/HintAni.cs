using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Tweens;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// One floating HUD message ("PERFECT", "+2"): it settles on its lane's line (see <see cref="MessageLane"/>) and
/// goes back to its pool after 2 s. When a newer message appears while this one is showing, this one gives way
/// to the line above; a message that has already given way leaves at once, so never more than two are shown.
/// </summary>
public sealed class HintAni : Component
{
    public const float ShowSeconds = 2f;

    /// <summary>A new message drops onto its line from this far above it (in the template's units).</summary>
    public const float SettleDrop = 30f;
    private const float DriftSeconds = 0.5f;

    internal UiRect rct = null!;
    internal UiText txtMessage = null!;

    // The message's one drift and one hide, made with the message and played again for every showing.
    private Tween? drift;
    private DelayedCall? hideCall;
    private MessageLane lane;

    /// <summary>A newer message has come: this one stands on the line above.</summary>
    internal bool GaveWay { get; private set; }

    /// <summary>Makes the drift and the hide; the template's recipe calls it, so showing a message allocates nothing.</summary>
    internal void MakeMoves(World world, Transform self)
    {
        drift = world.Tweens.MoveLocalToLater(self, Vector3.Zero, DriftSeconds);
        hideCall = world.Routines.DelayLater(ShowSeconds, Hide, self.SceneObject);
    }

    internal void Init(string str, MessageLane onLane)
    {
        lane = onLane;
        GaveWay = false;
        Transform.LocalScale = new Vector3(MessageLane.Scale, MessageLane.Scale, 1f);
        Vector3 line = lane.PlaceOf(gaveWay: false);
        rct.Transform.LocalPosition = line + new Vector3(0f, SettleDrop * MessageLane.Scale, 0f);
        drift = drift is null ? World.Tweens.MoveLocalTo(Transform, line, DriftSeconds) : World.Tweens.Replay(drift, line, DriftSeconds);
        txtMessage.Text = str;
        hideCall = hideCall is null ? World.Routines.Delay(ShowSeconds, Hide, SceneObject) : World.Routines.Replay(hideCall);
    }

    /// <summary>A newer message is coming: up to the line above, where it stays until its time is up.</summary>
    internal void GiveWay()
    {
        GaveWay = true;
        StandOnLane();
    }

    /// <summary>What is on screen changed (a panel opened or closed): the message moves to the new lane.</summary>
    internal void Follow(MessageLane newLane)
    {
        if (newLane != lane)
        {
            lane = newLane;
            StandOnLane();
        }
    }

    public void Hide() => PoolManager.Instance.HideObject(SceneObject);

    /// <summary>Goes before its time: a third message has come.</summary>
    internal void Leave()
    {
        hideCall?.Cancel();
        Hide();
    }

    private void StandOnLane()
    {
        drift?.Kill();
        Transform.LocalPosition = lane.PlaceOf(GaveWay);
    }
}
