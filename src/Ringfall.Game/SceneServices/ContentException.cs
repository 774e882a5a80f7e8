namespace Ringfall.Game.SceneServices;

/// <summary>
/// A content file is missing or wrong in a way the game cannot play around (a pool naming a template that does
/// not exist, say). The message is one line naming the file and the entry; the boot code logs it and exits.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
