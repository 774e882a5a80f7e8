namespace Ringfall.Engine.Resources;

/// <summary>Resource names use '/' between folders on every system, like "Audio/hit plat".</summary>
internal static class ResourceName
{
    public static string Normalize(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return name.Trim().Replace('\\', '/').Trim('/');
    }

    /// <summary>False for names that would reach outside the content folder ("../x", "/etc/x") or name nothing.</summary>
    public static bool IsInsideContent(string normalized)
    {
        if (normalized.Length == 0 || Path.IsPathRooted(normalized))
        {
            return false;
        }

        foreach (string part in normalized.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                return false;
            }
        }

        return true;
    }
}
