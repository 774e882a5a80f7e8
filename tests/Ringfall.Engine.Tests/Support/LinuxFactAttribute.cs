namespace Ringfall.Engine.Tests.Support;

/// <summary>A test of something only Linux has (its devices, its file kinds): skipped, with the reason, elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "reads what Linux reports about a file";
        }
    }
}
