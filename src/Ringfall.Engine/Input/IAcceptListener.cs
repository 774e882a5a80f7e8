namespace Ringfall.Engine.Input;

/// <summary>
/// Told when the player presses Enter or Space while no panel is open and no text field is focused, so the
/// screen beneath can treat it as its main action (the start screen starts the level).
/// </summary>
public interface IAcceptListener
{
    void OnAcceptPressed();
}
