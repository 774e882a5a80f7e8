namespace Ringfall.Desktop.UI;

/// <summary>A color rule a widget passes to its children: darker while a button is held, in greys while disabled.</summary>
internal readonly record struct UiTint(float Shade, bool Greyed)
{
    public static UiTint None => new(1f, false);
}
