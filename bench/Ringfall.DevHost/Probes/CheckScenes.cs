using Ringfall.Desktop.Host;

namespace Ringfall.DevHost.Probes;

/// <summary>The scenes the window tests open with --scene, registered beside the game's own.</summary>
internal static class CheckScenes
{
    public static readonly HostAdditions Additions = new()
    {
        Scenes =
        [
            (RenderCheckScene.Name, RenderCheckScene.Build),
            (InputProbeScene.Name, InputProbeScene.Build),
            (ListProbeScene.Name, ListProbeScene.Build),
        ],
    };
}
