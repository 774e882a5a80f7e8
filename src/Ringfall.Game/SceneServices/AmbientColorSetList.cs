/*
 * Turns the text of a theme file into a list of ready-made themes, building their sprites and
 * materials during the load. FromJson walks the "list" array in order and hands each entry's parts
 * to the private helpers, which either return a finished object or throw a ContentException. The
 * file name and a growing "where" text travel down through the calls, so a message can name the
 * theme and the part at fault. Loading is all or nothing: one bad entry ends it, and no shorter
 * list is returned.
 */
using System.Text.Json;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The color themes, the content file "colorset" (content/colorset.json). A theme's number is its position.
/// Colors are [r, g, b] or [r, g, b, a] with floats from 0 to 1; a material is a color and an opacity
/// (below 1 it is drawn see-through); the background is a vertical gradient or an image from the content folder:
/// <code>
/// { "list": [ {
///     "ambientColorSet": [0.55, 0.5, 0.62],          (optional, white when left out)
///     "lightColorSet": [1, 0.96, 0.9],               (optional, white when left out)
///     "bg": { "Top": [0.2, 0.3, 0.6], "Bottom": [0.9, 0.6, 0.5] }   or   { "Image": "bg_dusk" },
///     "yuanhuan": { "Color": [0.95, 0.35, 0.4] },
///     "toumingyuanhuan": { "Color": [0.95, 0.8, 0.85], "Opacity": 0.45 },
///     "dibuyuanhuan": [ { "Color": [0.3, 0.3, 0.35] }, { "Color": [1, 0.8, 0.2] } ],
///     "preName": "Break_Red"                         (a pool name from content/pool.json)
/// } ] }
/// </code>
/// </summary>
public sealed class AmbientColorSetList
{
    public AmbientColorSetList(List<AmbientColorSet> list) => this.list = list;

    /// <summary>
    /// This is the very list given to the constructor, not a copy, so inserting or reordering
    /// entries changes the theme numbers.
    /// </summary>
    public List<AmbientColorSet> list { get; }

    /// <summary>
    /// The parsed document is disposed on return and its elements die with it, so everything a
    /// theme keeps must be built before then.
    /// </summary>
    public static AmbientColorSetList FromJson(string? text, string file)
    {
        using JsonDocument document = ContentJson.Parse(text, file);
        var themes = new List<AmbientColorSet>();
        int index = 0;
        foreach (JsonElement entry in ContentJson.Array(document, "list", file))
        {
            string where = ContentJson.Describe("theme", index, null);
            if (entry.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException($"{file}: {where}: expected an object.");
            }

            themes.Add(new AmbientColorSet
            {
                ambientColorSet = ContentJson.Color(entry, "ambientColorSet", Rgba.White, file, where),
                lightColorSet = ContentJson.Color(entry, "lightColorSet", Rgba.White, file, where),
                bg = Background(Required(entry, "bg", file, where), file, where + " bg"),
                yuanhuan = MaterialOf(Required(entry, "yuanhuan", file, where), file, where + " yuanhuan"),
                toumingyuanhuan = MaterialOf(Required(entry, "toumingyuanhuan", file, where), file, where + " toumingyuanhuan"),
                dibuyuanhuan = Materials(Required(entry, "dibuyuanhuan", file, where), file, where + " dibuyuanhuan"),
                preName = ContentJson.RequiredString(entry, "preName", file, where),
            });
            // Reached only after an entry was added, so index equals the theme's position in the
            // list.
            index++;
        }

        return themes.Count > 0
            ? new AmbientColorSetList(themes)
            : throw new ContentException($"{file}: \"list\" holds no theme; at least theme 0 is needed.");
    }

    /// <summary>
    /// A property that holds a text, a number or null is reported as missing too, since only
    /// objects and arrays pass.
    /// </summary>
    private static JsonElement Required(JsonElement entry, string property, string file, string where) =>
        entry.TryGetProperty(property, out JsonElement value) && value.ValueKind is JsonValueKind.Object or JsonValueKind.Array
            ? value
            : throw new ContentException($"{file}: {where}: \"{property}\" is missing.");

    private static Sprite Background(JsonElement bg, string file, string where)
    {
        string? image = ContentJson.OptionalString(bg, "Image", file, where);
        if (image is not null)
        {
            // An image wins: "Top" and "Bottom" are not looked at when both forms are given.
            return Sprite.Image(image);
        }

        // Both ends are checked here because the color calls below get white as their fallback,
        // which would otherwise stand in for a forgotten end.
        if (!bg.TryGetProperty("Top", out _) || !bg.TryGetProperty("Bottom", out _))
        {
            throw new ContentException($"{file}: {where}: give either \"Image\" or both \"Top\" and \"Bottom\".");
        }

        return Sprite.Gradient(
            ContentJson.Color(bg, "Top", Rgba.White, file, where),
            ContentJson.Color(bg, "Bottom", Rgba.White, file, where));
    }

    private static Material MaterialOf(JsonElement element, string file, string where)
    {
        if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("Color", out _))
        {
            throw new ContentException($"{file}: {where}: expected {{ \"Color\": [r, g, b], \"Opacity\": 0..1 }}.");
        }

        Rgba color = ContentJson.Color(element, "Color", Rgba.White, file, where);
        // The color's own alpha counts only when "Opacity" is absent: alpha 0.5 with "Opacity"
        // 0.45 gives 0.45, and with "Opacity" 1 a solid material.
        float opacity = color.A;
        if (element.TryGetProperty("Opacity", out JsonElement o))
        {
            // The kind is tested first because TryGetSingle throws on anything but a number; when
            // it succeeds, it overwrites the alpha taken from the color.
            if (o.ValueKind != JsonValueKind.Number || !o.TryGetSingle(out opacity) || opacity is < 0f or > 1f)
            {
                throw new ContentException($"{file}: {where}: \"Opacity\" must be a number from 0 to 1.");
            }
        }

        Material material = Material.Create(color.WithAlpha(opacity), transparent: opacity < 1f);
        material.Name = where;
        return material;
    }

    private static Material[] Materials(JsonElement array, string file, string where)
    {
        if (array.ValueKind != JsonValueKind.Array || array.GetArrayLength() == 0)
        {
            throw new ContentException($"{file}: {where}: expected a list of at least one material.");
        }

        var materials = new Material[array.GetArrayLength()];
        int i = 0;
        foreach (JsonElement element in array.EnumerateArray())
        {
            // The position goes into the name, so the second material's name ends in "dibuyuanhuan
            // 1".
            materials[i] = MaterialOf(element, file, where + " " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            i++;
        }

        return materials;
    }
}
