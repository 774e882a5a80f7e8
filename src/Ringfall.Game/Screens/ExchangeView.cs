using System.Globalization;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Templates;
using Ringfall.Engine.UI;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The coin exchange window: coins become RBX at fixed tiers, one row per tier, and the player may keep a user
/// name. Everything stays on this machine: the name is checked against a pattern, a short spinner runs, and the
/// name goes into the save file, nowhere else. Every reference may be absent; each use checks first.
/// </summary>
public sealed partial class ExchangeView : Component, IFrameTick
{
    public const float REFRESH_EVERY = 0.2f;
    public const string UserNotFound = "User not found";
    public const string UsernamePlaceholder = "User";

    /// <summary>One exchange tier: the coins it takes and the RBX it pays.</summary>
    public readonly record struct Tier(int coinCost, int rbxReward);

    /// <summary>The tiers a view offers unless the scene gives its own.</summary>
    public static readonly IReadOnlyList<Tier> DefaultTiers = [new(100, 1), new(500, 6), new(1000, 13), new(2000, 28), new(5000, 75)];

    internal SceneObject? usernameEditorPanel;
    internal UiTextInput? inputUsername;
    internal UiButton? btnUsernameAccept;
    internal SceneObject? usernameDisplayPanel;
    internal UiText? txtUsername;
    internal UiImage? imgUsernameCheck;
    internal UiButton? btnUsernameEdit;
    internal SceneObject? usernameLoadingPanel;
    internal UiImage? usernameLoadingIcon;

    /// <summary>Length of the name check's wait, in seconds of game time (authored between 0.5 and 10).</summary>
    internal float usernameLoadingSeconds = 3f;

    /// <summary>Turn of the spinner, degrees per second (authored between 60 and 1080).</summary>
    internal float usernameLoadingSpeed = 360f;
    internal Routine? usernameLoadingCo;
    internal bool isUsernameLoading;
    internal SceneObject? window;
    internal UiText? txtCoinsNow;
    internal UiText? txtRBXNow;
    internal Transform? rowsParent;
    internal UiScrollRegion? rowsScroll;
    internal Template? rowTemplate;
    internal Tier[]? tiers = [.. DefaultTiers];
    internal UiButton? btnClose;
    internal readonly List<ExchangeTierRow> _rows = [];
    internal float timer;
    internal bool built;

    /// <summary>The HUD of the current play controller, or none when the scene has no play controller.</summary>
    public GameView? GV => GamePlay.Instance is { } play && play.Alive() && play.m_GameView is GameView hud && hud.Alive() ? hud : null;

    public void Show()
    {
        if (!built)
        {
            BuildRows();
        }

        if (rowsScroll is not null)
        {
            rowsScroll.Offset = 0f; // opens on the first tiers
        }

        window?.Switch(true);
        RefreshAll();
        RefreshUsernameUI();
    }

    public void Hide() => window?.Switch(false);

    public void RefreshAll()
    {
        PlayerManager profile = PlayerManager.Instance;
        int coins = profile.Coins;
        if (txtCoinsNow is not null)
        {
            txtCoinsNow.Text = coins.ToString(CultureInfo.InvariantCulture);
        }

        if (txtRBXNow is not null)
        {
            txtRBXNow.Text = profile.RBX.ToString(CultureInfo.InvariantCulture);
        }

        foreach (ExchangeTierRow row in _rows)
        {
            row.Refresh(coins);
        }

        RefreshUsernameUI();
    }

    /// <summary>One row per tier, copied from the row template; done once per view, even when a part is missing.</summary>
    public void BuildRows()
    {
        built = true;
        _rows.Clear();
        if (rowsParent is null || rowTemplate is null || tiers is null)
        {
            return;
        }

        for (int i = rowsParent.ChildCount - 1; i >= 0; i--)
        {
            rowsParent.ChildAt(i).SceneObject.Destroy();
        }

        foreach (Tier tier in tiers)
        {
            SceneObject copy = rowTemplate.Copy(World, rowsParent, null, null);
            ExchangeTierRow row = copy.Find<ExchangeTierRow>()!;
            row.Bind(tier, OnRowRedeem);
            _rows.Add(row);
        }
    }

    public void RefreshUsernameUI()
    {
        bool empty = string.IsNullOrEmpty(PlayerManager.Instance.Username);
        usernameEditorPanel?.Switch(empty);
        usernameDisplayPanel?.Switch(!empty);
        if (!empty && txtUsername is not null)
        {
            txtUsername.Text = PlayerManager.Instance.Username;
        }

        if (imgUsernameCheck is not null)
        {
            imgUsernameCheck.Enabled = !empty;
        }

        usernameLoadingPanel?.Switch(empty && isUsernameLoading);
    }

    public void OnRowRedeem(Tier t)
    {
        PlayerManager profile = PlayerManager.Instance;
        if (!profile.ConvertCoinsToRBX(t.coinCost, t.rbxReward))
        {
            RefreshAll();
            return;
        }

        PrefStore.Flush();
        if (GV is { } hud)
        {
            hud.UpdateCoins(profile.Coins);
            hud.ShowMessage("+" + t.rbxReward.ToString(CultureInfo.InvariantCulture) + " RBX");
        }

        RefreshAll();
    }

    void IFrameTick.OnFrameTick()
    {
        if (window is null || !window.Exists || !window.IsLive)
        {
            return;
        }

        timer += World.Time.DeltaTime;
        if (timer >= REFRESH_EVERY)
        {
            timer = 0f;
            RefreshAll();
        }
    }

    protected override void OnCreated()
    {
        btnClose?.AddTapAction(Hide);
        btnUsernameAccept?.AddTapAction(OnAcceptUsername);
        btnUsernameEdit?.AddTapAction(OnEditUsername);
        window?.Switch(false);
    }

    protected override void OnDisabled()
    {
        StopUsernameWait();
        isUsernameLoading = false;
        usernameLoadingPanel?.Switch(false);
    }
}
