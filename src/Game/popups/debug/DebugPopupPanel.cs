using Vellmark.Engine.Core;

namespace Vellmark.Game.Popups;

/// <summary>Shows the whole debug log in one row, taken once when the popup opens.</summary>
public sealed class DebugPopupPanel(GameObject instance, GameObject? parent) : BaseDebugPopupPanel(instance, parent)
{
    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        btn_close?.GameObject.SetActive(true);
        label_title?.GameObject.SetActive(true);
        list_info?.SetActive(true);
        list_info?.refreshUI(new List<DebugListItemVO> { new() });
        btn_scroll?.GameObject.SetActive(true);
    }
}
