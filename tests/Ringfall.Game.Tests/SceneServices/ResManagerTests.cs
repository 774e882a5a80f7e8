/*
 * Checks that ResManager asks its Loader once per name and remembers the answer, a null one
 * included, by swapping in a loader that writes down each request.
 */
using Ringfall.Game.SceneServices;
using Ringfall.Game.Tests.TestSupport;

namespace Ringfall.Game.Tests.SceneServices;

public sealed class ResManagerTests : FreshGameState
{
    [Fact]
    public void Looks_each_name_up_once_even_when_nothing_is_there()
    {
        var lookups = new List<string>();
        ResManager.Instance.Loader = name =>
        {
            lookups.Add(name);
            return name == "Audio/music" ? "clip" : null;
        };

        Assert.Null(ResManager.Instance.LoadAsset("Audio/missing"));
        Assert.Null(ResManager.Instance.LoadAsset("Audio/missing"));
        Assert.Equal("clip", ResManager.Instance.LoadAsset("Audio/music"));
        Assert.Equal("clip", ResManager.Instance.LoadAsset("Audio/music"));
        Assert.Null(ResManager.Instance.LoadAsset(""));
        Assert.Null(ResManager.Instance.LoadAsset(null));

        // Two requests for six calls: the repeats were answered from memory, and the empty and
        // null names never reached the loader.
        Assert.Equal(["Audio/missing", "Audio/music"], lookups);
    }
}
