namespace Ringfall.Engine.Input;

/// <summary>Told when the player asks to go back (Escape on the desktop).</summary>
public interface IBackButtonListener
{
    void OnBackPressed();
}
