namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// A short run of the soak tool (tools/soak.sh runs the long one): the bot plays on without a stall, an error line
/// or a pool past its size, and the start screen held untouched does the same.
/// </summary>
public sealed class ShortSoakTests
{
    [Theory]
    [InlineData("--seed", "5", "--levels", "60")]
    [InlineData("--seed", "42", "--levels", "40")]
    [InlineData("--idle-frames", "60000")]
    public void A_short_soak_finds_no_fault(params string[] args)
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "Ringfall.Soak.dll");
        using var data = new TempData();

        DesktopProgram.Outcome run = DesktopProgram.RunDll(tool, [.. args, "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        Assert.StartsWith("soak ", run.Output, StringComparison.Ordinal);
        Assert.Contains("errors 0;", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("FAULT", run.Output, StringComparison.Ordinal);
    }

    private sealed class TempData : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("ringfall-soak-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
