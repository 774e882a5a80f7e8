namespace Ringfall.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, with the reason shown, when there is no X display.</summary>
public sealed class NeedsDisplayFactAttribute : FactAttribute
{
    public NeedsDisplayFactAttribute() => Skip = DisplayCheck.SkipReason;
}
