using System.Globalization;
using Ringfall.Engine;
using Ringfall.Engine.Logging;
using Ringfall.Game.Core;

namespace Ringfall.Game.SceneServices;

/// <summary>The color themes, loaded once a world from the content file "colorset" and handed out by number.</summary>
public sealed class ColorSetManager
{
    public const string ColorSetName = "colorset";
    public const string ColorSetPath = "content/colorset.json";

    private readonly AmbientColorSetList objectPoolList;

    private ColorSetManager(World world) =>
        objectPoolList = ContentLoading.Load(world, ColorSetName, ColorSetPath, static (text, file) => AmbientColorSetList.FromJson(text, file));

    /// <summary>Built on first use; a missing or faulty theme file throws <see cref="ContentException"/>.</summary>
    public static ColorSetManager Instance => RunningWorld.Singleton(static world => new ColorSetManager(world));

    public int Count => objectPoolList.list.Count;

    /// <summary>Theme <paramref name="id"/>; a number the list does not hold gets theme 0 and a warning.</summary>
    public AmbientColorSet GetAmbientColorSetById(int id)
    {
        if (id >= 0 && id < objectPoolList.list.Count)
        {
            return objectPoolList.list[id];
        }

        Log.Warning($"{ColorSetPath} has no theme {id.ToString(CultureInfo.InvariantCulture)} (it holds {Count.ToString(CultureInfo.InvariantCulture)}); using theme 0.");
        return objectPoolList.list[0];
    }
}
