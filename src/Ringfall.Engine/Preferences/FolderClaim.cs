namespace Ringfall.Engine.Preferences;

/// <summary>What came of asking for a data folder's lock.</summary>
public enum FolderClaim
{
    /// <summary>This process holds the folder until it ends.</summary>
    Taken,

    /// <summary>Another running process holds it.</summary>
    HeldElsewhere,

    /// <summary>The lock file could not be made at all (a read-only folder, a folder in its place).</summary>
    NotLockable,
}
