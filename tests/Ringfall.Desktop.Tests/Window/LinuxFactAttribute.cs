namespace Ringfall.Desktop.Tests.Window;

/// <summary>A test of something only Linux does (its display named by the environment): skipped elsewhere, with the reason.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "the display comes from the environment on Linux only";
        }
    }
}
