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
            consentObj.SetActive(true);
            closeObj.SetActive(bShowClose);
        }
        else
        {
            consentObj.SetActive(false);
        }
    }

    public void ConsentClose() => consentObj.SetActive(false);

    protected override void OnCreated() => consentUI = this;
}
