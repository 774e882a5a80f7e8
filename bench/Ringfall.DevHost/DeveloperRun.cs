using Ringfall.Desktop.Host;
using Ringfall.DevHost.Benches;
using Ringfall.DevHost.Probes;

namespace Ringfall.DevHost;

/// <summary>Starts what the developer's options asked for: a bench, or the game with the check scenes beside it.</summary>
internal static class DeveloperRun
{
    public static int Start(HostOptions options, DeveloperChoices choices)
    {
        HostAdditions additions = CheckScenes.Additions with { FirstScene = choices.Scene };
        return choices switch
        {
            { BenchRender: true } => RenderBench.Run(options, additions),
            { BenchBare: true } => BareWindowBench.Run(options, additions),
            { BenchPlay: true } => GameHost.Run(options, additions with { Watcher = new PlayBench(choices.Parts, options.Smoothing), Parts = choices.Parts }),
            _ => GameHost.Run(options, additions),
        };
    }
}
