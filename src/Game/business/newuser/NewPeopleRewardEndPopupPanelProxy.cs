using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The end popup's payment record, from its opening request.</summary>
public sealed class NewPeopleRewardEndPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "NewPeopleRewardEndPopupPanelProxy";
}
