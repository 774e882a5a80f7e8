using Ringfall.Desktop.Rendering;

namespace Ringfall.DevHost.Benches;

/// <summary>Reads the play bench's list of parts to leave out, such as "glass,particles".</summary>
public static class DrawPartsText
{
    public const string Names = "background, solids, glass, particles, lighting, ui, text-outlines";

    /// <summary>All parts less the named ones; false on an unknown name.</summary>
    public static bool TryParseLeftOut(string text, out DrawParts parts)
    {
        parts = DrawParts.All;
        foreach (string raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            DrawParts? part = raw.ToLowerInvariant() switch
            {
                "background" => DrawParts.Background,
                "solids" => DrawParts.Solids,
                "glass" => DrawParts.Glass,
                "particles" => DrawParts.Particles,
                "lighting" => DrawParts.Lighting,
                "ui" => DrawParts.Ui,
                "text-outlines" => DrawParts.TextOutlines,
                _ => null,
            };
            if (part is not { } known)
            {
                return false;
            }

            parts &= ~known;
        }

        return true;
    }

    /// <summary>The parts left out, for the bench's report.</summary>
    public static string LeftOut(DrawParts parts) =>
        parts == DrawParts.All ? "everything drawn" : "without " + (DrawParts.All & ~parts).ToString().ToLowerInvariant();
}
