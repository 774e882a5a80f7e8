namespace Ringfall.Engine.Input;

/// <summary>Told when the player asks to go back (Escape on the desktop, the back button on a phone).</summary>
public interface IBackButtonListener
{
    void OnBackPressed();
}
