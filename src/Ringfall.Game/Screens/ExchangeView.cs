using System.Globalization;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The coin exchange window. For now it shows the two balances; the exchange tiers and the user name are not
/// offered yet.
/// </summary>
public sealed class ExchangeView : Component
{
    internal SceneObject? window;
    internal UiText? txtCoinsNow;
    internal UiText? txtRBXNow;
    internal UiButton? btnClose;

    public void Show()
    {
        window?.Switch(true);
        RefreshAll();
    }

    public void Hide() => window?.Switch(false);

    public void RefreshAll()
    {
        PlayerManager profile = PlayerManager.Instance;
        if (txtCoinsNow is not null)
        {
            txtCoinsNow.Text = profile.Coins.ToString(CultureInfo.InvariantCulture);
        }

        if (txtRBXNow is not null)
        {
            txtRBXNow.Text = profile.RBX.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreated() => btnClose?.AddListener(Hide);
}
