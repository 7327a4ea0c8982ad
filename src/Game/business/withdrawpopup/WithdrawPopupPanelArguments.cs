using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The request that opens the single-page withdraw popup; its two row templates load with it.</summary>
public sealed class WithdrawPopupPanelArguments() : BasePanelArguments(PANEL_NAME)
{
    public const string PANEL_NAME = "WithdrawPopupPanel";

    public override List<string> getExtraAssetPaths()
    {
        List<string> paths = getPanelAtlasPaths();
        paths.Add(WithdrawPopupPanelVO.WITHDRAW_LIST_ITEM_PATH);
        paths.Add(WithdrawPopupPanelVO.QUICK_WITHDRAW_LIST_ITEM_PATH);
        return paths;
    }
}
