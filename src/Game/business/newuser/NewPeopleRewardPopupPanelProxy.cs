using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user reward keeps its data in the player's saved record.</summary>
public sealed class NewPeopleRewardPopupPanelProxy(string proxyName) : BasePanelProxy(proxyName)
{
    public const string NAME = "NewPeopleRewardPopupPanelProxy";
}
