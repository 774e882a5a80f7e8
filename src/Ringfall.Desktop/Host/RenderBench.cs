namespace Ringfall.Desktop.Host;

/// <summary>Frame time of the renderer against a bare raylib loop drawing the same meshes.</summary>
internal static class RenderBench
{
    public static int Run(HostOptions options)
    {
        _ = options;
        Ringfall.Engine.Logging.Log.Warning("--bench-render is not ready yet.");
        return 1;
    }
}
