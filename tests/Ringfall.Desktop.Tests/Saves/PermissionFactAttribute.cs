namespace Ringfall.Desktop.Tests.Saves;

/// <summary>A test of file permissions: skipped, with the reason shown, where they cannot be tried honestly.</summary>
public sealed class PermissionFactAttribute : FactAttribute
{
    public PermissionFactAttribute() => Skip = GameRun.PermissionSkipReason;
}
