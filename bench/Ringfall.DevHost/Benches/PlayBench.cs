using Ringfall.Desktop.Host;
using Ringfall.Desktop.Rendering;
using Ringfall.Desktop.Window;
using Ringfall.Engine;

namespace Ringfall.DevHost.Benches;

/// <summary>
/// The play bench's watch over the window: the frame times of the bot's play after a warm-up, then the stage times
/// of the last frame drawn again.
/// </summary>
internal sealed class PlayBench(DrawParts parts, EdgeSmoothing smoothing) : IFrameWatcher
{
    private const int WarmUpFrames = 120;

    private readonly FrameTimes frameTimes = new(WarmUpFrames);

    public void Presented(SceneRenderer renderer) => frameTimes.Presented(renderer.DrawCount, renderer.TriangleCount);

    public void Finishing(PictureDrawer picture, World world, ViewportRect viewport)
    {
        frameTimes.Report(DrawPartsText.LeftOut(parts) + ", edges: " + smoothing.ToString().ToLowerInvariant());
        PassTimes.Report(picture, world, viewport);
    }
}
