using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The red-packet offer popup. Without an offer it shows the closed packet with the watch button;
/// with one, its amount and either the watch button (type 1) or the choice of taking it directly or
/// with a video (type 3). One tap makes one request until the SDK answers.
/// </summary>
public sealed class RedPacketPopupPanel(GameObject instance, GameObject? parent) : BaseRedPacketPopupPanel(instance, parent)
{
    private readonly MoneyRequest moneyRequest = new();

    public RedPacketPopupPanelProxy? panelProxy => basePanelProxy as RedPacketPopupPanelProxy;

    public bool IsRequestInFlight => moneyRequest.InFlight;

    /// <summary>The offer's amount with two decimals, as "0.30元".</summary>
    public static string formatOfferValue(float value) => value.ToString("N2", CultureInfo.InvariantCulture) + "元";

    public override void refreshUI()
    {
        RedPacketConfigVO? offer = panelProxy?.request?.configVO;
        btn_close?.GameObject.SetActive(offer == null || offer.closeable);
        c2_watching_video?.SetActive(offer == null || offer.type == 1);
        c2_both?.SetActive(offer?.type == RedPacketMediator.TYPE_CHOICE);
        c2_open_red_packet?.SetActive(offer == null);
        c2_detail_red_packet?.SetActive(offer != null);
        if (offer != null && label_get_cash != null) label_get_cash.Text = formatOfferValue(offer.value);
    }

    public override void onAfterShowPanel() =>
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_RED_PACKET_OPEN, panelProxy?.getConfigId() ?? RedPacketPopupPanelProxy.NO_CONFIG_ID);

    /// <summary>A money button was tapped: false while an earlier request waits for its answer.</summary>
    public bool beginRequest() =>
        moneyRequest.begin(panelProxy?.isBtnCloseVisible() == false ? closeSelf : null);

    /// <summary>The SDK answered: the buttons take taps again.</summary>
    public void endRequest() => moneyRequest.end();

    public override void onBeforeDestroy() => moneyRequest.end();

    private void closeSelf()
    {
        if (panelVO != null) ShortcutUtil.closePanel(panelVO.panelId);
    }
}
