using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.Play;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The skin shop: one cell per ball skin. An owned skin is chosen at once and its ball put into the scene; a
/// locked one is offered for <see cref="skinPriceRBX"/> RBX behind a confirmation. Cell i is skin i of the
/// catalogue. The widget references are filled by <see cref="SkinShopBuilder"/>.
/// </summary>
public sealed class SkinView : Component
{
    public const string InsufficientRBX = "Insufficient RBX";
    public const string BoughtMessageFormat = "-{0} RBX";
    public static readonly Vector3 NoticeStart = new(0f, -362f, 0f);
    private const float NoticeSeconds = 0.5f;

    /// <summary>The shop's own notice for too little RBX, used only when the scene has no HUD to say it.</summary>
    internal SceneObject Message = null!;
    internal UiButton btnUnLocked = null!;
    internal UiButton btnCancel = null!;
    internal UiButton btnClose = null!;
    internal UiButton[] btns = [];

    /// <summary>Per cell: the picture shown while the skin is locked (it covers the skin's own picture).</summary>
    internal SceneObject[] locked_balls = [];

    /// <summary>The selection frame; it sits in the chosen cell's frame slot.</summary>
    internal Transform select = null!;
    internal int currentid;

    /// <summary>The purchase confirmation (holds <see cref="btnUnLocked"/> and <see cref="btnCancel"/>).</summary>
    internal SceneObject go = null!;

    /// <summary>Price of every locked skin.</summary>
    public int skinPriceRBX = 2;

    /// <summary>The confirmation's question, naming the price; and its picture of the skin on offer, one per skin.</summary>
    internal UiText? txtPrice;
    internal SceneObject[] goPictures = [];

    /// <summary>The player's RBX, shown in the shop's header.</summary>
    internal UiText? txtRBX;

    public void Show()
    {
        SceneObject.Switch(true);
        UpdateInfo();
    }

    /// <summary>Puts the selection frame on the chosen skin and shows each cell as owned or locked.</summary>
    public void UpdateInfo()
    {
        CarManager catalogue = CarManager.Instance;
        MoveSelection(catalogue.currentCar.ID);
        for (int i = 0; i < btns.Length; i++)
        {
            bool locked = catalogue.cars[i].Locked;
            // The locked picture goes again once the skin is bought, so a bought skin shows its own ball.
            locked_balls[i].Switch(locked);
            btns[i].Transform.Find("Ball")?.SceneObject.Switch(!locked);
            btns[i].Transform.Find("Image")?.SceneObject.Switch(locked);
        }

        ShowBalance();
    }

    public void Click(int id)
    {
        CarManager catalogue = CarManager.Instance;
        if (!catalogue.cars[id].Locked)
        {
            catalogue.SelectCar(id);
            MoveSelection(catalogue.currentCar.ID);
            GamePlay.Instance!.SpawnNormalLevelPlayer();
            return;
        }

        if (PlayerManager.Instance.RBX >= skinPriceRBX)
        {
            currentid = id;
            ShowConfirmation(id);
            return;
        }

        if (Hud() is { } hud)
        {
            hud.ShowMessage(InsufficientRBX);
        }
        else
        {
            ShowNotice();
        }
    }

    public void OnbtnUnlockedClick()
    {
        go.Switch(false);
        if (!PlayerManager.Instance.SpendRBX(skinPriceRBX))
        {
            Hud()?.ShowMessage(InsufficientRBX);
            return;
        }

        CarManager catalogue = CarManager.Instance;
        catalogue.cars[currentid].Locked = false;
        catalogue.SelectCar(currentid);
        GamePlay.Instance!.SpawnNormalLevelPlayer();
        Hud()?.ShowMessage(string.Format(CultureInfo.InvariantCulture, BoughtMessageFormat, skinPriceRBX));
        EventRecord.Instance.EventSet("buySkin", currentid.ToString(CultureInfo.InvariantCulture));
        PrefsSaver.ForceSave();
        Close();
    }

    public void OnbtnCancelClick() => go.Switch(false);

    public void Close() => SceneObject.Switch(false);

    /// <summary>The wiring is made the first time the shop is open (it is built closed).</summary>
    protected override void OnCreated()
    {
        btnClose.AddTapAction(Close);
        btnUnLocked.AddTapAction(OnbtnUnlockedClick);
        btnCancel.AddTapAction(OnbtnCancelClick);
    }

    /// <summary>The HUD of the current play controller, if the scene has both.</summary>
    private static GameView? Hud() => GamePlay.Instance is { } play && play.Alive() && play.m_GameView is GameView hud && hud.Alive() ? hud : null;

    private void MoveSelection(int id)
    {
        // Each cell keeps an empty first child as the frame's slot, so the frame draws behind the cell's face.
        select.SetParent(btns[id].Transform.ChildAt(0), keepWorldPose: false);
        select.LocalPosition = Vector3.Zero;
    }

    private void ShowConfirmation(int id)
    {
        for (int i = 0; i < goPictures.Length; i++)
        {
            goPictures[i].Switch(i == id);
        }

        if (txtPrice is not null)
        {
            txtPrice.Text = "Unlock it for " + PriceText() + "?";
        }

        go.Switch(true);
    }

    private void ShowNotice()
    {
        Transform notice = Message.Transform;
        World.Tweens.KillTweensOf(notice);
        notice.LocalPosition = NoticeStart;
        Message.Switch(true);
        World.Tweens.MoveLocalTo(notice, Vector3.Zero, NoticeSeconds).Then(() => Message.Switch(false));
    }

    private void ShowBalance()
    {
        if (txtRBX is not null)
        {
            txtRBX.Text = PlayerManager.Instance.RBX.ToString(CultureInfo.InvariantCulture);
        }
    }

    private string PriceText() => skinPriceRBX.ToString(CultureInfo.InvariantCulture) + " RBX";
}
