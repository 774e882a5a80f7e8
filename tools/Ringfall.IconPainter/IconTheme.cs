using System.Text.Json;
using Ringfall.Engine.Maths;
using Ringfall.Game.Skins;

namespace Ringfall.IconPainter;

/// <summary>The colours of the first level the player sees: its sky, its rings and their glass, and the first ball.</summary>
public sealed record IconTheme(Rgba SkyTop, Rgba SkyBottom, Rgba Ring, Rgba RingSide, Rgba Glass, Rgba Ball)
{
    /// <summary>Reads the first colour theme of the game's colorset.json and the first skin's ball.</summary>
    public static IconTheme FromContent(string colorSetFile)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(colorSetFile));
        JsonElement first = document.RootElement.GetProperty("list")[0];
        JsonElement sky = first.GetProperty("bg");
        JsonElement glass = first.GetProperty("toumingyuanhuan");
        return new IconTheme(
            Color(sky.GetProperty("Top")),
            Color(sky.GetProperty("Bottom")),
            Color(first.GetProperty("yuanhuan").GetProperty("Color")),
            Color(first.GetProperty("dibuyuanhuan")[0].GetProperty("Color")),
            Color(glass.GetProperty("Color")) with { A = glass.GetProperty("Opacity").GetSingle() },
            SkinPalette.Skins[0].Ball);
    }

    private static Rgba Color(JsonElement rgb) => new(rgb[0].GetSingle(), rgb[1].GetSingle(), rgb[2].GetSingle());
}
