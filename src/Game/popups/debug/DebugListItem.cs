using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The one row of the debug list: the whole log in one label.</summary>
public sealed class DebugListItem(GameObject instance) : BaseDebugListItem(instance)
{
    public DebugListItemVO? itemVO;

    public override void refreshUI(BaseListItemVO data)
    {
        itemVO = data as DebugListItemVO;
        if (label_info == null) return;
        label_info.GameObject.SetActive(true);
        label_info.Text = (hostList?.panelProxy as DebugPopupPanelProxy)?.getDebugInfo() ?? "";
    }
}
