namespace Ringfall.Desktop.Tests.Saves;

/// <summary>A test on a small mounted filesystem: skipped, with the reason shown, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.SkipReason;
}
