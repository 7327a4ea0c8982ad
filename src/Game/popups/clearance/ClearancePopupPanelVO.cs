/*
 * Hands the clearance popup's panel name and template asset name to BasePanelVO.
 */
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

public sealed class ClearancePopupPanelVO()
    : BasePanelVO(ClearancePopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_ClearancePopupPanel_ClearancePopupPanel);
