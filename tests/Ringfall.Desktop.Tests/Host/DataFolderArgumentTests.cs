/*
 * Starts the real program headless on a path that is a file, or lies below one, and checks the
 * exit code, the error line and the empty standard output.
 */
namespace Ringfall.Desktop.Tests.Host;

/// <summary>A data folder that cannot be used ends the start with one line saying why and exit code 1, no trace.</summary>
public sealed class DataFolderArgumentTests : IDisposable
{
    private readonly string scratch = Directory.CreateTempSubdirectory("ringfall-datadir-").FullName;

    [Theory]
    [InlineData("a-file", "is a file; give a folder with --data-dir.")]
    [InlineData("a-file/below", "cannot be created (")]
    public void An_unusable_data_folder_is_one_error_line_and_exit_code_1(string relative, string expected)
    {
        // Serves both rows: "a-file" is the wanted path itself, and in "a-file/below" it stands
        // where a parent folder would have to be.
        File.WriteAllText(Path.Combine(scratch, "a-file"), "not a folder");
        string wanted = Path.Combine(scratch, relative);

        DesktopProgram.Outcome run = DesktopProgram.Run("--headless", "--frames", "5", "--data-dir", wanted);

        Assert.Equal(1, run.ExitCode);
        // GameErrorLines leaves out the sound library's own lines, which would break the count on
        // some machines.
        string line = Assert.Single(run.GameErrorLines);
        Assert.StartsWith("[error] The data folder " + wanted + " ", line);
        Assert.Contains(expected, line, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }

    public void Dispose() => Directory.Delete(scratch, recursive: true);
}
