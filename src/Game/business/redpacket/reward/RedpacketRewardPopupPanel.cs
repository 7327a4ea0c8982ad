using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The red-packet result popup: shows the amount paid for a second, then starts the coin flight into
/// the cash counter and closes itself, even while play is stopped. The player cannot close it.
/// </summary>
public sealed class RedpacketRewardPopupPanel(GameObject instance, GameObject? parent) : BaseRedpacketRewardPopupPanel(instance, parent)
{
    public const float SHOW_SECONDS = 1f;

    private UnscaledDelay? closeCall;

    public RedpacketRewardPopupPanelProxy? panelProxy => basePanelProxy as RedpacketRewardPopupPanelProxy;

    public override void onAfterBindView() => closeCall = UnscaledDelay.Start(SHOW_SECONDS, onShown);

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        c2_open_red_packet?.SetActive(true);
        if (label_cash != null) label_cash.Text = panelProxy?.RedPacketGotVO?.amount ?? "";
        c2_video?.SetActive(false);
        c2_merge?.SetActive(true);
    }

    public override void onBeforeDestroy() => closeCall?.Cancel();

    private void onShown()
    {
        ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, RedPacketMediator.RESULT_COIN_COUNT);
        ShortcutUtil.sendNotification(RedpacketRewardPopupPanelNotificationEnum.CloseUI, null, panelVO?.mediatorId);
    }
}
