/*
 * Binds the reward popup's widgets under BODY and builds list_reward from the RewardListItem
 * template, ready for RewardPopupPanel to fill with the proxy's rows.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The reward popup's receive button and its list of reward rows.</summary>
public abstract class BaseRewardPopupPanel(GameObject instance, GameObject? parent) : BasePopupPanel(instance, parent)
{
    public const string LIST_REWARD = "list_reward";

    public UICorvaneButton? btn_receive;

    public BaseList? list_reward;

    /// <summary>
    /// Null while no proxy of this type is attached, so callers need a fallback.
    /// </summary>
    public RewardPopupPanelProxy? panelProxy => basePanelProxy as RewardPopupPanelProxy;

    public override void bindView()
    {
        bindWidgets("RewardPopupPanelNotificationEnum", "RewardPopupPanel", BODY);
        list_reward = bindList(BODY + "/" + LIST_REWARD, GlobalAssetName.g_UI_RewardPopupPanel_RewardListItem, nameof(RewardListItem));
    }
}
