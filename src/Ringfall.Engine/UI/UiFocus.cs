namespace Ringfall.Engine.UI;

/// <summary>The text input that receives typing; at most one at a time.</summary>
internal static class UiFocus
{
    public static UiTextInput? Current { get; set; }
}
