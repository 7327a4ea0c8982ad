using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The close-up of one car of the collection.</summary>
public sealed class GildcarGetMoneyTeXiePopupPanelVO() : BasePanelVO(GildcarGetMoneyTeXiePopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_GildcarGetMoneyTeXiePopupPanel_GildcarGetMoneyTeXiePopupPanel);
