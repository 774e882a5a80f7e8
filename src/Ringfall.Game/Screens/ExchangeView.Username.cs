using System.Text.RegularExpressions;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Routines;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The user name on the exchange window: typed, trimmed, checked against the pattern, then a spinner for
/// <see cref="usernameLoadingSeconds"/> of game time before the name is stored and saved. The name itself is
/// never logged, sent or used to build a path or command.
/// </summary>
public sealed partial class ExchangeView
{
    public const string UsernamePattern = "^[A-Za-z0-9_]{3,20}$";

    /// <summary>Whether a trimmed candidate is a name the exchange keeps.</summary>
    public static bool IsValidUsername(string candidate) => UsernameRegex().IsMatch(candidate);

    /// <summary>Shows the field, focuses it and starts typing; the desktop types with the physical keyboard.</summary>
    public void FocusUsernameInput()
    {
        if (inputUsername is null)
        {
            return;
        }

        inputUsername.SceneObject.Switch(true);
        inputUsername.Placeholder = UsernamePlaceholder;
        inputUsername.Focus();
    }

    public void OnAcceptUsername()
    {
        if (inputUsername is null)
        {
            return;
        }

        string candidate = (inputUsername.Text ?? "").Trim();
        if (!IsValidUsername(candidate))
        {
            if (GV is { } hud)
            {
                hud.ShowMessage(UserNotFound);
            }
            else
            {
                Log.Info(UserNotFound);
            }

            return;
        }

        StopUsernameWait();
        isUsernameLoading = true;
        usernameLoadingCo = StartRoutine(UsernameLoadingRoutine(candidate));
    }

    /// <summary>Clears the stored name at once (the commit waits for the next save point) and reopens the editor.</summary>
    public void OnEditUsername()
    {
        PlayerManager.Instance.Username = "";
        if (inputUsername is not null)
        {
            inputUsername.Text = "";
        }

        usernameEditorPanel?.Switch(true);
        usernameDisplayPanel?.Switch(false);
        FocusUsernameInput();
    }

    public IEnumerator<Wait> UsernameLoadingRoutine(string pendingName)
    {
        SetNameControlsInteractable(false);
        inputUsername?.Unfocus();
        usernameLoadingPanel?.Switch(true);
        float t = 0f;
        while (t < usernameLoadingSeconds)
        {
            float delta = World.Time.DeltaTime;
            t += delta;
            // Negative about z turns clockwise on screen.
            usernameLoadingIcon?.Transform.RotateLocal(System.Numerics.Vector3.UnitZ, -usernameLoadingSpeed * delta);
            yield return Wait.NextFrame;
        }

        usernameLoadingPanel?.Switch(false);
        PlayerManager.Instance.Username = pendingName;
        PrefsSaver.ForceSave();
        isUsernameLoading = false;
        RefreshUsernameUI();
        SetNameControlsInteractable(true);
        usernameLoadingCo = null;
    }

    private void StopUsernameWait()
    {
        usernameLoadingCo?.Stop();
        usernameLoadingCo = null;
    }

    private void SetNameControlsInteractable(bool interactable)
    {
        if (btnUsernameAccept is not null)
        {
            btnUsernameAccept.Interactable = interactable;
        }

        if (inputUsername is not null)
        {
            inputUsername.Interactable = interactable;
        }
    }

    [GeneratedRegex(UsernamePattern, RegexOptions.CultureInvariant)]
    private static partial Regex UsernameRegex();
}
