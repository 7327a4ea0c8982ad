using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The selected amount (-1 for none) and the two amount lists of the older withdrawal configuration.</summary>
public sealed class WithdrawPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "WithdrawPopupPanelProxy";
    public const int NO_SELECTION = -1;
    public const int NORMAL_LIST = 0;
    public const int QUICK_LIST = 1;

    public int selectedItemId = NO_SELECTION;

    public override void OnRegister() => selectedItemId = NO_SELECTION;

    public void updateSelectedItemId(int id) => selectedItemId = id;

    public int getSelectedItemId() => selectedItemId;

    public bool isItemSelected(int id) => id == selectedItemId;

    /// <summary>The amounts of one list: the quick list holds the newbie and welfare amounts, the normal list the rest; empty without a source.</summary>
    public List<WithdrawConfigVO> getConfigList(int isQuick)
    {
        List<WithdrawConfigVO> all = CVBusiness.Instance.getWithdrawConfigVOList() ?? [];
        return all.FindAll(vo => isQuickAmount(vo) == (isQuick == QUICK_LIST));
    }

    public List<WithdrawListItemVO> getWithdrawListData() => getConfigList(NORMAL_LIST).ConvertAll(vo => new WithdrawListItemVO(vo));

    public List<QuickWithdrawListItemVO> getQuickWithdrawListData() => getConfigList(QUICK_LIST).ConvertAll(vo => new QuickWithdrawListItemVO(vo));

    private static bool isQuickAmount(WithdrawConfigVO vo) =>
        vo.type is WithdrawConfigEnum.QUICK_NEWBIE_BENEFIT or WithdrawConfigEnum.QUICK_MONEY_BENEFIT;
}
