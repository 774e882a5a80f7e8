namespace Ringfall.Engine.Preferences;

/// <summary>The three kinds of value the store keeps; their file names are "string", "int" and "float".</summary>
public enum PreferenceKind
{
    String,
    Int,
    Float,
}
