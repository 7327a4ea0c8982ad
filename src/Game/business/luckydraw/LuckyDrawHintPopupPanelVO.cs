using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>How many points are missing before the next lucky draw.</summary>
public sealed class LuckyDrawHintPopupPanelVO() : BasePanelVO(LuckyDrawHintPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_LuckyDrawHintPopupPanel_LuckyDrawHintPopupPanel);
