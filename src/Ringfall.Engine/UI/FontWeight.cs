namespace Ringfall.Engine.UI;

public enum FontWeight
{
    Regular,
    Bold,
}
