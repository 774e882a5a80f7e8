using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Resources;

/// <summary>Turns content files of one extension into resources.</summary>
internal sealed record FileLoader(string Extension, Func<string, object?> Loader)
{
    /// <summary>A damaged or unreadable file costs one log line and reads as missing.</summary>
    public object? Read(string name, string path)
    {
        try
        {
            return Loader(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            Log.Warning($"Resources: cannot load \"{name}\" from {path}: {ex.Message}");
            return null;
        }
    }
}
