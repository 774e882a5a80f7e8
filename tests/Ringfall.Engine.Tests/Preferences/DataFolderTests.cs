/*
 * Checks which folder DataFolder.Resolve picks and that it creates it. An explicit path wins;
 * without one the answer depends on the platform and, on Linux, on XDG_DATA_HOME and HOME. Those
 * variables belong to the whole process, so the test saves them, points them into a temporary
 * folder and restores them afterwards.
 */
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class DataFolderTests
{
    [Fact]
    public void An_override_wins_and_is_created()
    {
        using var folder = new TempFolder();
        string wanted = Path.Combine(folder.Path, "custom");
        Assert.Equal(wanted, DataFolder.Resolve(wanted));
        Assert.True(Directory.Exists(wanted));
    }

    [Theory]
    [InlineData("xdg", "xdg/ringfall")]
    [InlineData("", "home/.local/share/ringfall")]
    [InlineData("relative/path", "home/.local/share/ringfall")] // a relative data home is ignored
    public void Follows_the_data_home_on_linux_and_the_application_data_folder_elsewhere(string dataHome, string expected)
    {
        using var folder = new TempFolder();
        string? oldDataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string? oldHome = Environment.GetEnvironmentVariable("HOME");
        try
        {
            // A plain name such as "xdg" becomes an absolute path in the temporary folder. Empty
            // text and "relative/path" go in unchanged, to test the fallback to HOME.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome.Contains('/') || dataHome.Length == 0 ? dataHome : folder.File(dataHome));
            Environment.SetEnvironmentVariable("HOME", folder.File("home"));

            string resolved = DataFolder.Resolve(null);

            // Off Linux the expected text from the case data is not used.
            string want = OperatingSystem.IsLinux()
                ? folder.File(expected)
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Ringfall");
            Assert.Equal(want, resolved);
            Assert.True(Directory.Exists(resolved));
        }
        finally
        {
            // Runs even when an assertion fails; a null old value removes the variable again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldDataHome);
            Environment.SetEnvironmentVariable("HOME", oldHome);
        }
    }
}
