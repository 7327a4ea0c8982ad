/*
 * Holds the result popup's widgets and passes bindWidgets the names of its notification class and
 * panel. The fields may be null, so RedpacketRewardPopupPanel checks each one before filling it in
 * refreshUI.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The result popup's widgets: the opened packet with the amount paid.</summary>
public abstract class BaseRedpacketRewardPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public GameObject? c2_open_red_packet;
    public UILabel? label_cash;
    public GameObject? c2_video;
    public GameObject? c2_merge;

    protected BaseRedpacketRewardPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView() => bindWidgets(nameof(RedpacketRewardPopupPanelNotificationEnum), RedpacketRewardPopupPanelArguments.PANEL_NAME);
}
