using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The new-user reward: the money collected and the three days of tasks.</summary>
public sealed class NewPeopleRewardPopupPanelVO() : BasePanelVO(NewPeopleRewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_NewPeopleRewardPopupPanel_NewPeopleRewardPopupPanel);
