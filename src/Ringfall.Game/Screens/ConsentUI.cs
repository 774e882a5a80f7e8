using Ringfall.Engine.Objects;

namespace Ringfall.Game.Screens;

/// <summary>
/// The consent panel's switch. No game code opens the panel; the scene decides whether it starts shown, and
/// its close control is wired to <see cref="ConsentClose"/>.
/// </summary>
public sealed class ConsentUI : Component
{
    /// <summary>The most recently created consent switch.</summary>
    public static ConsentUI? consentUI;

    public SceneObject consentObj = null!;
    public SceneObject closeObj = null!;

    public void ShowConsent(bool bShow, bool bShowClose)
    {
        if (bShow)
        {
            consentObj.Switch(true);
            closeObj.Switch(bShowClose);
        }
        else
        {
            consentObj.Switch(false);
        }
    }

    public void ConsentClose() => consentObj.Switch(false);

    protected override void OnCreated() => consentUI = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(consentUI, this))
        {
            consentUI = null;
        }
    }
}
