using System.Text.Json;
using Ringfall.Engine.Templates;

namespace Ringfall.Game.SceneServices;

/// <summary>
/// The pool configuration, the content file "pool" (content/pool.json):
/// <code>
/// { "PoolList": [ { "Name": "Coins", "Template": "Coin", "MaxCount": 30 }, ... ] }
/// </code>
/// <c>Name</c> is the pool's name (unique), <c>Template</c> the name of a template registered in the
/// <paramref name="templates"/>, <c>MaxCount</c> (at least 1, 20 when left out) the most copies kept.
/// </summary>
public sealed class ObjectPoolList
{
    public ObjectPoolList(List<ObjectPool> poolList) => PoolList = poolList;

    public List<ObjectPool> PoolList { get; }

    /// <summary>Reads and checks the configuration; every fault is a <see cref="ContentException"/> naming the entry.</summary>
    public static ObjectPoolList FromJson(string? text, string file, TemplateLibrary templates)
    {
        using JsonDocument document = ContentJson.Parse(text, file);
        var pools = new List<ObjectPool>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int index = 0;
        foreach (JsonElement entry in ContentJson.Array(document, "PoolList", file))
        {
            if (entry.ValueKind != JsonValueKind.Object)
            {
                throw new ContentException($"{file}: {ContentJson.Describe("pool", index, null)}: expected an object.");
            }

            string where = ContentJson.Describe("pool", index, ContentJson.OptionalString(entry, "Name", file, ContentJson.Describe("pool", index, null)));

            string name = ContentJson.RequiredString(entry, "Name", file, where);
            string templateName = ContentJson.RequiredString(entry, "Template", file, where);
            int maxCount = ContentJson.Int(entry, "MaxCount", ObjectPool.DefaultMaxCount, file, where);

            if (!names.Add(name))
            {
                throw new ContentException($"{file}: {where}: a pool of that name is already configured.");
            }

            Template template = templates.Find(templateName)
                ?? throw new ContentException($"{file}: {where}: no template named \"{templateName}\" is registered.");
            if (maxCount < 1)
            {
                throw new ContentException($"{file}: {where}: \"MaxCount\" must be at least 1, not {maxCount}.");
            }

            pools.Add(new ObjectPool(name, template, maxCount));
            index++;
        }

        return new ObjectPoolList(pools);
    }
}
