using Ringfall.Desktop.Host;
using Ringfall.Game.Content.Demo;
using Ringfall.Game.Content.Scenes;

namespace Ringfall.DevHost.Probes;

/// <summary>
/// The scenes a developer or a window test opens with --scene, registered beside the game's two: the game's
/// demonstration tower and house adverts, and the check scenes of the renderer, the input and long lists.
/// </summary>
internal static class CheckScenes
{
    public static readonly HostAdditions Additions = new()
    {
        Scenes =
        [
            (DemoScene.Name, DemoScene.Build),
            (AdvertShowcaseScene.Name, AdvertShowcaseScene.Build),
            (RenderCheckScene.Name, RenderCheckScene.Build),
            (InputProbeScene.Name, InputProbeScene.Build),
            (ListProbeScene.Name, ListProbeScene.Build),
        ],
    };
}
