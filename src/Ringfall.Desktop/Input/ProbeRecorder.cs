/*
 * Turns pointer and back callbacks into log lines through InputProbeScene.Probe, keeping nothing
 * between calls.
 */
using System.Globalization;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Desktop.Input;

/// <summary>The full-screen area's recorder: presses, drags and releases in viewport pixels, and back requests.</summary>
internal sealed class ProbeRecorder : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBackButtonListener
{
    /// <summary>
    /// The " keys" suffix marks events flagged as virtual; the matching "up" line carries no such
    /// mark.
    /// </summary>
    public void OnPointerDown(PointerEventData eventData) => InputProbeScene.Probe("down " + At(eventData) + (eventData.IsVirtual ? " keys" : ""));

    public void OnPointerUp(PointerEventData eventData) => InputProbeScene.Probe("up " + At(eventData));

    /// <summary>
    /// Logs only the horizontal movement, such as "drag 640,360 dx -12".
    /// </summary>
    public void OnDrag(PointerEventData eventData) =>
        InputProbeScene.Probe(string.Create(CultureInfo.InvariantCulture, $"drag {At(eventData)} dx {eventData.Delta.X:0}"));

    public void OnBackPressed() => InputProbeScene.Probe("back");

    /// <summary>
    /// Rounds to whole pixels; the invariant culture keeps the text alike in any locale.
    /// </summary>
    private static string At(PointerEventData e) =>
        string.Create(CultureInfo.InvariantCulture, $"{e.ScreenPosition.X:0},{e.ScreenPosition.Y:0}");
}
