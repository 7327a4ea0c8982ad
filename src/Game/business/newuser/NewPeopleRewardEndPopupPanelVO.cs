using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The amount the SDK paid for the new-user reward.</summary>
public sealed class NewPeopleRewardEndPopupPanelVO() : BasePanelVO(NewPeopleRewardEndPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_NewPeopleRewardEndPopupPanel_NewPeopleRewardEndPopupPanel);
