using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>A lucky-draw prize of cash or a withdrawal chance.</summary>
public sealed class LuckyDrawResultPopupPanelVO() : BasePanelVO(LuckyDrawResultPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LuckyDrawResultPopupPanel_LuckyDrawResultPopupPanel);
