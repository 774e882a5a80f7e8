namespace Ringfall.Engine.UI;

/// <summary>The stroke weight a text asks for; hosts with a single font draw both with it.</summary>
public enum FontWeight
{
    Regular,
    Bold,
}
