using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The lucky draw: the animated red packet, its open button and the cash result view.</summary>
public sealed class LuckyDrawPopupPanelVO() : BasePanelVO(LuckyDrawPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LuckyDrawPanel_LuckyDrawPopupPanel);
