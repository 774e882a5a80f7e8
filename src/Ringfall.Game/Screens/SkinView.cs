using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.Screens;

/// <summary>
/// The skin shop panel. For now it only shows the skins: which one is chosen and which are still locked;
/// picking and buying skins are not offered yet.
/// </summary>
public sealed class SkinView : Component
{
    internal UiButton btnClose = null!;
    internal UiButton[] btns = [];
    internal Transform select = null!;

    public void Show()
    {
        SceneObject.Switch(true);
        UpdateInfo();
    }

    /// <summary>Puts the selection frame on the chosen skin and uncovers the skins the player owns.</summary>
    public void UpdateInfo()
    {
        CarManager catalogue = CarManager.Instance;
        select.Position = btns[catalogue.currentCar.ID].Transform.Position;
        for (int i = 0; i < btns.Length; i++)
        {
            if (!catalogue.cars[i].Locked)
            {
                btns[i].Transform.Find("Image")?.SceneObject.Switch(false);
            }
        }
    }

    public void Close() => SceneObject.Switch(false);

    protected override void OnCreated() => btnClose.AddListener(Close);
}
