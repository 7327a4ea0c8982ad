using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The prompt to bind a WeChat account before withdrawing.</summary>
public sealed class BindWechatPopupPanelVO() : BasePanelVO(BindWechatPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_BindWechatPopupPanel_BindWechatPopupPanel);
