using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.Desktop.Host;

/// <summary>Watches a windowed run from outside the game, as a frame-time bench does.</summary>
internal interface IFrameWatcher
{
    /// <summary>A frame has been drawn and handed to the window.</summary>
    void Presented(SceneRenderer renderer);

    /// <summary>The run is about to end; the last frame's world and picture are still there to look at.</summary>
    void Finishing(PictureDrawer picture, World world, ViewportRect viewport);
}
