using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// The newbie red-packet popup: one packet to open. It waits for the SDK's answer, which closes it;
/// without an answer it gives up after the money-request time-out, since it has no close button.
/// </summary>
public sealed class NewbieRedPacketPopupPanel(GameObject instance, GameObject? parent) : BaseNewbieRedPacketPopupPanel(instance, parent)
{
    public const string DESC = "新手红包";

    private readonly MoneyRequest moneyRequest = new();

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        btn_open?.GameObject.SetActive(true);
        if (label_desc != null) label_desc.Text = DESC;
        sprite_click_finger?.GameObject.SetActive(true);
    }

    /// <summary>The open button was tapped: false while the earlier tap waits for its answer.</summary>
    public bool beginRequest(Game.Core.CommonCallback onTimeout) => moneyRequest.begin(onTimeout);

    public override void onBeforeDestroy() => moneyRequest.end();
}
