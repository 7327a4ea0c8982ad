/*
 * Shows one car in the collection list. A refresh stores the car and fills in name and picture; a
 * tap sends the row, from which the mediator reads the stored car.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>One car of the collection; a tap opens its close-up.</summary>
public sealed class GildcarListItem(GameObject instance) : BaseGildcarListItem(instance)
{
    public GildcarListItemVO? itemVO { get; private set; }

    /// <summary>The row's click carries the row itself.</summary>
    public override void onAfterBindView()
    {
        // Handing over the row instead of a car means a reused row reports the car of its latest
        // refresh.
        if (btn_item != null) setClick(btn_item.GameObject, GildcarGetMoneyPanelNotificationEnum.Click_GildcarListItem_btn_item, () => this);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        // Data of another type leaves the row, and the car it reports, unchanged.
        if (data is not GildcarListItemVO car) return;
        itemVO = car;
        btn_item?.GameObject.SetActive(true);
        if (label_name != null)
        {
            label_name.GameObject.SetActive(true);
            label_name.Text = car.Name;
        }
        GildcarCarPicture.show(tex_icon, car, GildcarCarPicture.ROW_SCALE);
    }
}
