using Ringfall.Engine.Maths;

namespace Ringfall.Engine.UI;

/// <summary>
/// How a control that cannot be pressed is drawn: every color of it and under it in the grey of the same
/// lightness, at full strength. It reads as switched off, yet its caption stands out from its face exactly as
/// much as when it is on (fading it would wash the caption into the face and the face into the panel).
/// </summary>
public static class DisabledLook
{
    public static Rgba Of(Rgba color)
    {
        float luminance = (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));
        float grey = Encoded(luminance);
        return new Rgba(grey, grey, grey, color.A);
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : PortableFunctions.Pow((c + 0.055f) / 1.055f, 2.4f);

    private static float Encoded(float l) => l <= 0.0031308f ? l * 12.92f : (1.055f * PortableFunctions.Pow(l, 1f / 2.4f)) - 0.055f;
}
