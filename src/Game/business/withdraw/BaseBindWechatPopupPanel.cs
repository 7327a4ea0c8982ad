/*
 * Declares the prompt's widget fields and leaves their binding to one bindWidgets call, which is
 * given the notification class and the panel name. BindWechatPopupPanel derives from it and sets
 * text and visibility.
 */
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The binding prompt's widgets.</summary>
public abstract class BaseBindWechatPopupPanel : BasePopupPanel
{
    public GameObject? c2_main;
    public UILabel? label_title;
    public UILabel? label_desc;
    public UICorvaneButton? btn_cancel;
    public UICorvaneButton? btn_bind_wechat;

    protected BaseBindWechatPopupPanel(GameObject instance, GameObject? parent)
        : base(instance, parent)
    {
    }

    public override void bindView() => bindWidgets("BindWechatPopupPanelNotificationEnum", "BindWechatPopupPanel");
}
