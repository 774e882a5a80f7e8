namespace Ringfall.Engine.Preferences;

/// <summary>
/// Keeps a data folder to one running game. Two games on one folder would undo each other's progress: each commits
/// the save it loaded over the other's. The lock is a file in the folder opened with no sharing and held open for
/// the life of the process; the system lets go of it when the process ends, however it ends, so a killed game never
/// blocks the next start. On Linux an unshared open is an advisory whole-file lock that an environment switch can
/// turn off, so a record lock on the file's first byte is taken as well.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringfall.lock";

    // The system's "in use" answers: a sharing or lock violation on Windows, EWOULDBLOCK elsewhere.
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);
    private const int WouldBlock = 11;

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Asks for <paramref name="dataDir"/>'s lock. <paramref name="problem"/> says why when the answer is not
    /// <see cref="FolderClaim.Taken"/>; <paramref name="held"/> is the lock to keep (and dispose at the end) when it is.
    /// </summary>
    public static FolderClaim TryTake(string dataDir, out DataFolderLock? held, out string problem)
    {
        held = null;
        problem = "";
        string path = Path.Combine(dataDir, FileName);
        FileStream? stream = null;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            if (OperatingSystem.IsLinux())
            {
                stream.Lock(0, 1);
            }

            held = new DataFolderLock(stream);
            return FolderClaim.Taken;
        }
        catch (IOException ex) when (IsInUse(ex))
        {
            stream?.Dispose();
            problem = ex.Message;
            return FolderClaim.HeldElsewhere;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            problem = ex.Message;
            return FolderClaim.NotLockable;
        }
    }

    public void Dispose() => stream.Dispose();

    private static bool IsInUse(IOException ex) =>
        ex.HResult is WindowsSharingViolation or WindowsLockViolation || (!OperatingSystem.IsWindows() && ex.HResult == WouldBlock);
}
