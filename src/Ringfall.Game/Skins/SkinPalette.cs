/*
 * Holds the fixed look of each ball skin as one shared list, built once when the type is
 * initialised. An entry has no id of its own: its position is the id, so the shop's cell 3 shows
 * Sunflower. Inserting, removing or reordering entries therefore changes the look of the ids
 * behind them, while appending leaves existing ids alone.
 */
using Ringfall.Engine.Maths;

namespace Ringfall.Game.Skins;

/// <summary>The twenty skins, indexed by skin id; each plays in the color theme of the same number.</summary>
public static class SkinPalette
{
    /// <summary>
    /// Written by hand and not derived from the list, so it has to change together with the number
    /// of entries below; the shop builder takes its modulo from Skins.Count instead.
    /// </summary>
    public const int Count = 20;

    /// <summary>
    /// Each entry gives name, ball color, accent color and decoration, in that order.
    /// </summary>
    public static IReadOnlyList<SkinStyle> Skins { get; } =
    [
        new("Cherry", Rgba.FromHex("#FF4D5E"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Eyes),
        new("Lime", Rgba.FromHex("#8EDB4F"), Rgba.FromHex("#1F5F3B"), SkinDecoration.Band),
        new("Ocean", Rgba.FromHex("#29B6F6"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Eyes),
        new("Sunflower", Rgba.FromHex("#FFC93C"), Rgba.FromHex("#7A4A1E"), SkinDecoration.Dots),
        new("Grape", Rgba.FromHex("#A66CFF"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Band),
        new("Mint", Rgba.FromHex("#3DDC97"), Rgba.FromHex("#0E4D3A"), SkinDecoration.Eyes),
        new("Coral", Rgba.FromHex("#FF7F50"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Dots),
        new("Sky", Rgba.FromHex("#5DADE2"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Band),
        new("Bubblegum", Rgba.FromHex("#FF8AC8"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Eyes),
        new("Forest", Rgba.FromHex("#2E9E5B"), Rgba.FromHex("#F4E7C5"), SkinDecoration.Dots),
        new("Lava", Rgba.FromHex("#FF5722"), Rgba.FromHex("#FFD54F"), SkinDecoration.Band),
        new("Ice", Rgba.FromHex("#B3E5FC"), Rgba.FromHex("#1565C0"), SkinDecoration.Eyes),
        new("Gold", Rgba.FromHex("#FFD700"), Rgba.FromHex("#8D6E00"), SkinDecoration.Band),
        new("Night", Rgba.FromHex("#FAFAFA"), Rgba.FromHex("#FF6B6B"), SkinDecoration.Eyes),
        new("Peach", Rgba.FromHex("#FFB07C"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Dots),
        new("Berry", Rgba.FromHex("#D81B60"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Band),
        new("Teal", Rgba.FromHex("#00A99D"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Eyes),
        new("Lemon", Rgba.FromHex("#FFF176"), Rgba.FromHex("#558B2F"), SkinDecoration.Dots),
        new("Violet", Rgba.FromHex("#7E57C2"), Rgba.FromHex("#FFD54F"), SkinDecoration.Band),
        new("Galaxy", Rgba.FromHex("#FF4081"), Rgba.FromHex("#FFFFFF"), SkinDecoration.Eyes),
    ];
}
