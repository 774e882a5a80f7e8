namespace Ringfall.Desktop.Tests;

/// <summary>The theory form of <see cref="NeedsDisplayFactAttribute"/>.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute() => Skip = DisplayCheck.SkipReason;
}
