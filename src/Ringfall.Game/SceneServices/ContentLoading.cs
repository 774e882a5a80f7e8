using Ringfall.Engine;

namespace Ringfall.Game.SceneServices;

/// <summary>Loads a content asset by name: registered as a ready object, or a JSON file read as its text.</summary>
internal static class ContentLoading
{
    public static T Load<T>(World world, string name, string file, Func<string?, string, T> parse) where T : class
    {
        return world.Resources.Fetch(name) switch
        {
            T ready => ready,
            string text => parse(text, file),
            null => parse(null, file),
            object other => throw new ContentException($"{file}: expected a JSON text, found {other.GetType().Name}."),
        };
    }
}
