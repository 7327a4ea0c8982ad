using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The collection's payout as the SDK paid it.</summary>
public sealed class GildcarGetMoneyDonePopupPanelVO() : BasePanelVO(GildcarGetMoneyDonePopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_GildcarGetMoneyDonePopupPanel_GildcarGetMoneyDonePopupPanel);
