/*
 * Checks that FileKind.IsRegularFile accepts an ordinary file and refuses a link, a folder, a
 * device and a missing path.
 */
using Ringfall.Engine.Logging;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Logging;

public sealed class FileKindTests
{
    [Fact]
    public void Only_a_plain_file_counts_as_one_the_log_may_rename()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("plain"), "text");
        File.CreateSymbolicLink(folder.File("link"), folder.File("plain"));
        Directory.CreateDirectory(folder.File("folder"));

        Assert.True(FileKind.IsRegularFile(folder.File("plain")));
        // The link points at the plain file accepted above, so false here shows that the link
        // itself is judged and not its target.
        Assert.False(FileKind.IsRegularFile(folder.File("link")));
        Assert.False(FileKind.IsRegularFile(folder.File("folder")));
        // A path with nothing there gives false, not an exception.
        Assert.False(FileKind.IsRegularFile(folder.File("missing")));
    }

    [LinuxFact]
    public void A_device_is_not_a_plain_file_though_dotnet_reports_it_as_one()
    {
        // Only its kind is read: nothing here renames or writes anything.
        Assert.False(FileKind.IsRegularFile("/dev/null"));
    }
}
