namespace Ringfall.Desktop.UI;

/// <summary>A color factor a widget passes to its children: darker while a button is held, fainter while disabled.</summary>
internal readonly record struct UiTint(float Shade, float Fade)
{
    public static UiTint None => new(1f, 1f);
}
