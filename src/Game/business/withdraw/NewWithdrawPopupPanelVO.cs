using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The tabbed withdraw popup: amounts of the SDK's two kinds, the selection and the withdraw buttons.</summary>
public sealed class NewWithdrawPopupPanelVO() : BasePanelVO(NewWithdrawPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UIWithdraw_NewWithdrawPopupPanel_NewWithdrawPopupPanel);
