namespace Ringfall.Engine.UI;

/// <summary>Where something sits in the room it is given: at the start (left or top), centred, or at the end.</summary>
public enum UiAlign
{
    Start,
    Center,
    End,
}
