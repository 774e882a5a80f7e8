/*
 * Checks the three answers DataFolderLock.TryTake gives for a folder: taken, held elsewhere, or
 * not lockable. Every test works in its own temporary folder, and a refusal must come with a null
 * lock and a problem text.
 */
using Ringfall.Engine.Preferences;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Preferences;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_held_folder_is_refused_until_its_holder_lets_go()
    {
        using var folder = new TempFolder();
        Assert.Equal(FolderClaim.Taken, DataFolderLock.TryTake(folder.Path, out DataFolderLock? first, out _));

        // The second claim comes from the same process while the first lock is still undisposed,
        // so the lock must also exclude a rival within one process.
        FolderClaim second = DataFolderLock.TryTake(folder.Path, out DataFolderLock? refused, out string problem);

        Assert.Equal(FolderClaim.HeldElsewhere, second);
        Assert.Null(refused);
        Assert.NotEmpty(problem);
        first!.Dispose();
        Assert.Equal(FolderClaim.Taken, DataFolderLock.TryTake(folder.Path, out DataFolderLock? again, out _));
        again!.Dispose();
    }

    [Fact]
    public void A_folder_where_the_lock_file_belongs_is_not_taken_for_another_holder()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File(DataFolderLock.FileName));

        FolderClaim claim = DataFolderLock.TryTake(folder.Path, out DataFolderLock? held, out string problem);

        Assert.Equal(FolderClaim.NotLockable, claim);
        Assert.Null(held);
        Assert.NotEmpty(problem);
    }
}
