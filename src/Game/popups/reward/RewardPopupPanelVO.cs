/*
 * Pairs the reward popup's panel name with its UI asset name.
 */
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

public sealed class RewardPopupPanelVO()
    : BasePanelVO(RewardPopupPanelArguments.PANEL_NAME, GlobalAssetName.g_UI_RewardPopupPanel_RewardPopupPanel);
