/*
 * Checks ConsentUI on a bare panel and close control built by hand, without the game's scenes:
 * which of the two ShowConsent switches, what closing does, and which instance the static
 * reference keeps.
 */
using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Timing;
using Ringfall.Game.Core;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

public sealed class ConsentUITests
{
    private readonly World world = new(new ManualClock());

    public ConsentUITests() => RunningWorld.Enter(world);

    /// <summary>
    /// Hiding the panel leaves the close control as it was, so closeShown stays true in the last
    /// row although showClose is false.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, true)]
    public void ShowConsent_shows_the_close_control_only_when_asked(bool show, bool showClose, bool panelShown, bool closeShown)
    {
        ConsentUI consent = Make();
        // The panel starts in the opposite state, so the check passes only if ShowConsent really
        // switches it.
        consent.consentObj.Switch(!show);

        consent.ShowConsent(show, showClose);

        Assert.Equal((panelShown, closeShown), (consent.consentObj.IsOn, consent.closeObj.IsOn));
    }

    [Fact]
    public void Closing_hides_the_panel_and_the_newest_switch_is_the_one_remembered()
    {
        ConsentUI first = Make();
        ConsentUI second = Make();

        first.ConsentClose();

        Assert.False(first.consentObj.IsOn);
        // Closing the older one does not move the static reference off the newer.
        Assert.Same(second, ConsentUI.consentUI);
    }

    private ConsentUI Make()
    {
        var holder = new SceneObject(world, "Consent");
        var panel = new SceneObject(world, "Panel", holder.Transform);
        var close = new SceneObject(world, "Close", panel.Transform);
        ConsentUI consent = holder.Add<ConsentUI>();
        consent.consentObj = panel;
        consent.closeObj = close;
        return consent;
    }
}
