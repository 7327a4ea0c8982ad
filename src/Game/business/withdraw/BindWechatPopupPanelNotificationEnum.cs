/*
 * Names the prompt's three click notifications. Each value starts with the class name, which keeps
 * Click_BasePanel_Mask distinct from a mask click named by another panel's class.
 */
namespace Vellmark.Game.Business;

public static class BindWechatPopupPanelNotificationEnum
{
    public const string Click_BasePanel_Mask = "BindWechatPopupPanelNotificationEnum.Click_BasePanel_Mask";

    public const string Click_BindWechatPopupPanel_btn_cancel = "BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_cancel";

    public const string Click_BindWechatPopupPanel_btn_bind_wechat = "BindWechatPopupPanelNotificationEnum.Click_BindWechatPopupPanel_btn_bind_wechat";
}
