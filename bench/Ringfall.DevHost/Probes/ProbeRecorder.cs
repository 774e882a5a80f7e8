/*
 * Turns the pointer and back callbacks of the input area into log lines through
 * InputProbeScene.Probe, such as "down 540,960 keys" for a press whose gesture is virtual.
 */
using System.Globalization;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.DevHost.Probes;

/// <summary>The full-screen area's recorder: presses, drags and releases in viewport pixels, and back requests.</summary>
internal sealed class ProbeRecorder : Component, IPressTarget, IReleaseTarget, IDragTarget, IBackButtonListener
{
    public void OnPress(PointerGesture gesture) => InputProbeScene.Probe("down " + At(gesture) + (gesture.IsVirtual ? " keys" : ""));

    public void OnRelease(PointerGesture gesture) => InputProbeScene.Probe("up " + At(gesture));

    public void OnDragMove(PointerGesture gesture) =>
        InputProbeScene.Probe(string.Create(CultureInfo.InvariantCulture, $"drag {At(gesture)} dx {gesture.Delta.X:0}"));

    public void OnBackPressed() => InputProbeScene.Probe("back");

    /// <summary>
    /// Rounds to whole pixels in the invariant culture, so the text does not vary with the
    /// machine's locale.
    /// </summary>
    private static string At(PointerGesture e) =>
        string.Create(CultureInfo.InvariantCulture, $"{e.ScreenPosition.X:0},{e.ScreenPosition.Y:0}");
}
