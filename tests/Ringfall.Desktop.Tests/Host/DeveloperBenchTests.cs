namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// The window benches run through the developer host on the window's own hooks (the scene it opens, the watcher of
/// presented frames, the parts left out): each must reach its report, whatever the figures are.
/// </summary>
public sealed class DeveloperBenchTests
{
    [NeedsDisplayTheory]
    [InlineData("bench-bare: ", "--bench-bare", "--frames", "10")]
    [InlineData("  renderer / bare: draw calls x", "--bench-render", "--frames", "10")]
    [InlineData("bench-play [everything drawn, edges: pass]: |bench-play stages, ms (fastest / middle of 40): scene ", "--bench-play", "--seed", "7", "--frames", "150")]
    [InlineData("bench-play [without glass, ui, edges: off]: ", "--bench-play", "--bench-without", "ui,glass", "--smoothing", "off", "--seed", "7", "--frames", "150")]
    public void Each_bench_prints_its_report_and_ends_cleanly(string reportStarts, params string[] args)
    {
        DesktopProgram.Outcome run = DesktopProgram.RunDeveloper(args);

        Assert.Equal(0, run.ExitCode);
        string[] lines = run.Output.Split('\n');
        foreach (string start in reportStarts.Split('|'))
        {
            Assert.Contains(lines, line => line.StartsWith(start, StringComparison.Ordinal));
        }
    }
}
