using System.Diagnostics.CodeAnalysis;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;

namespace Ringfall.Game.Screens;

/// <summary>
/// The consent panel's switch. No game code opens the panel; the scene decides whether it starts shown, and
/// its close control is wired to <see cref="ConsentClose"/>.
/// </summary>
public sealed class ConsentUI : Component
{
    /// <summary>The most recently created consent switch of the world the game runs in.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The design's own name for the consent switch.")]
    public static ConsentUI? consentUI
    {
        get => InstanceSlot<ConsentUI>.Running.Value;
        set => InstanceSlot<ConsentUI>.Running.Value = value;
    }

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

    protected override void OnCreated() => InstanceSlot<ConsentUI>.In(World).Value = this;

    protected override void OnDestroyed()
    {
        InstanceSlot<ConsentUI> slot = InstanceSlot<ConsentUI>.In(World);
        if (ReferenceEquals(slot.Value, this))
        {
            slot.Value = null;
        }
    }
}
