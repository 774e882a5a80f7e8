namespace Ringfall.Engine.Templates;

/// <summary>Templates by name, registered by the content code and looked up by content files.</summary>
public static class TemplateLibrary
{
    private static readonly Dictionary<string, Template> Templates = new(StringComparer.Ordinal);

    public static void Register(Template template) => Templates[template.Name] = template;

    public static Template? Find(string name) => Templates.GetValueOrDefault(name);

    public static IReadOnlyCollection<string> Names => Templates.Keys;

    public static void Clear() => Templates.Clear();
}
