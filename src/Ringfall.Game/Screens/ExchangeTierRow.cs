/*
 * Shows one tier against the player's coins: Bind sets the fixed numbers and the tap action, and
 * Refresh, called by Bind and then by the view, updates the bar and the button.
 */
using System.Globalization;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>One tier of the coin exchange: its cost, a bar of the coins gathered toward it, its RBX and the redeem button.</summary>
public sealed class ExchangeTierRow : Component
{
    internal UiText? txtCoinCostLeft;
    internal UiImage? imgBarBG;
    internal UiImage? imgBarFill;
    internal UiText? txtRBXRight;
    internal UiButton? btnRedeem;
    internal ExchangeView.Tier data;
    internal Action<ExchangeView.Tier>? onRedeem;

    public void Bind(ExchangeView.Tier tier, Action<ExchangeView.Tier> onRedeemCb)
    {
        // Stored before Refresh runs, which reads the cost from here.
        data = tier;
        onRedeem = onRedeemCb;
        if (txtCoinCostLeft is not null)
        {
            txtCoinCostLeft.Text = tier.coinCost.ToString(CultureInfo.InvariantCulture);
        }

        if (txtRBXRight is not null)
        {
            txtRBXRight.Text = tier.rbxReward.ToString(CultureInfo.InvariantCulture);
        }

        if (imgBarFill is not null)
        {
            imgBarFill.Fill = FillShape.Horizontal;
        }

        Refresh(PlayerManager.Instance.Coins);
        if (btnRedeem is not null)
        {
            // Cleared first so that binding a row again does not make one tap redeem twice.
            btnRedeem.ClearTapActions();
            btnRedeem.AddTapAction(() => onRedeem?.Invoke(data));
        }
    }

    public void Refresh(int playerCoins)
    {
        if (imgBarFill is not null)
        {
            // The cast keeps the fraction: 250 coins toward 1000 give 0.25, and 1500 are clamped
            // to 1. A cost below 1 counts as full, which also avoids dividing by zero.
            imgBarFill.FillFraction = data.coinCost < 1 ? 1f : Math.Clamp((float)playerCoins / data.coinCost, 0f, 1f);
        }

        if (btnRedeem is not null)
        {
            btnRedeem.Interactable = playerCoins >= data.coinCost;
        }
    }
}
