namespace Ringfall.Engine.Tests.Support;

/// <summary>A test that writes to /dev/full, where every write fails as it does on a full disk.</summary>
public sealed class NeedsDevFullFactAttribute : FactAttribute
{
    public NeedsDevFullFactAttribute()
    {
        if (!File.Exists("/dev/full"))
        {
            Skip = "needs /dev/full, the device every write to fails as on a full disk";
        }
    }
}
