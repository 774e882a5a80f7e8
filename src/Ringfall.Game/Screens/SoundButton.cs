using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Screens;

/// <summary>
/// The start screen's speaker button: a press switches all sound off or on; its label says which it is, and its
/// speaker shows sound waves, or a cross while muted.
/// </summary>
public sealed class SoundButton : Component, IFrameTick
{
    public const string OnText = "SOUND";
    public const string OffText = "MUTED";

    internal UiText label = null!;
    internal SceneObject waves = null!;
    internal SceneObject cross = null!;

    protected override void OnStart()
    {
        SceneObject.Find<UiButton>()!.AddTapAction(static () => SoundManager.Instance.ToggleMute());
        Show();
    }

    void IFrameTick.OnFrameTick() => Show();

    private void Show()
    {
        bool muted = SoundManager.Instance.IsMuted;
        label.Text = muted ? OffText : OnText;
        waves.Switch(!muted);
        cross.Switch(muted);
    }
}
