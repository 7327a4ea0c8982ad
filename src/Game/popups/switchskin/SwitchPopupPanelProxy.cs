using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The skin rows of the kind, the skin in use and each tile's state and background.</summary>
public sealed class SwitchPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string BG_CAR = "bg_skin_car_";
    public const string BG_BUILDING = "bg_skin_building_";

    /// <summary>The skin in use, once the popup's mediator has registered; -1 before.</summary>
    public int selectedItemId = -1;

    /// <summary>One datum per unlock row of the kind (scenes: every row that is not a car), in table order.</summary>
    public List<CarListItemVO> getListData(bool isCar)
    {
        var data = new List<CarListItemVO>();
        foreach (UnlockTableVO row in GameMetaLoader.Instance.unlockTableConfig?.getMetaVOList(isCar) ?? [])
        {
            Log.Info(" metaVO unlockLevel :::: {0}", row.unlock_level);
            data.Add(new CarListItemVO(row));
        }
        return data;
    }

    public bool isItemSelected(int itemId) => itemId == selectedItemId;

    /// <summary>Owned and in use, owned, or not owned; the level plays no part.</summary>
    public ShopItemState getCurItemState(bool isCar, int unlockLevel, int itemId)
    {
        bool owned = isCar ? UserInfo.Instance.isBoughtCar(itemId) : UserInfo.Instance.isBoughtScene(itemId);
        if (!owned) return ShopItemState.UNBOUGHT_UNKNOW;
        return isItemSelected(itemId) ? ShopItemState.BOUGHT_SELECTED : ShopItemState.BOUGHT_NORMAL;
    }

    public string getBgName(bool isCar, int unlockLevel, int itemId) =>
        (isCar ? BG_CAR : BG_BUILDING) + (getCurItemState(isCar, unlockLevel, itemId) == ShopItemState.BOUGHT_SELECTED ? "selected" : "normal");
}
