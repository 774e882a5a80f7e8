namespace Ringfall.Engine.Templates;

/// <summary>A world's templates by name, registered by the content code and looked up by content files.</summary>
public sealed class TemplateLibrary
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    /// <summary>Counts copies and what they allocate, when a benchmark turns it on.</summary>
    public CopyLedger Ledger { get; } = new();

    public IReadOnlyCollection<string> Names => templates.Keys;

    public void Register(Template template) => templates[template.Name] = template;

    public Template? Find(string name) => templates.GetValueOrDefault(name);
}
