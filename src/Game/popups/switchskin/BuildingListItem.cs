/*
 * Shows a scene tile by switching on its widgets, without reading any value from the tile's row.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A scene tile of the hidden scene list: it only shows its widgets.</summary>
public sealed class BuildingListItem(GameObject instance) : BaseBuildingListItem(instance)
{
    public BuildingListItemVO? itemVO;

    public override void refreshUI(BaseListItemVO data)
    {
        // Data of another type leaves itemVO null, and the widgets still show because nothing
        // below uses it.
        itemVO = data as BuildingListItemVO;
        foreach (GameObject? go in new[] { c2_unlock, c2_coin, c2_lock_tip, c2_unknown }) go?.SetActive(true);
        foreach (Engine.UI.UIWidget? w in new Engine.UI.UIWidget?[] { sprite_selected, label_name, sprite_icon_gold, label_cost, label_lock, sprite_question_mark, sprite_bg_name, sprite2d_building, sprite_bg_building })
            w?.GameObject.SetActive(true);
    }
}
