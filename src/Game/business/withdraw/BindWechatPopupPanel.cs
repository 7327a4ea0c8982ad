/*
 * Shows the binding prompt: refreshUI turns on the main object, title and both buttons and writes
 * the fixed description, skipping any widget that is null.
 */
using Vellmark.Engine.Core;

namespace Vellmark.Game.Business;

/// <summary>Asks for a WeChat binding before a withdrawal.</summary>
public sealed class BindWechatPopupPanel(GameObject instance, GameObject? parent) : BaseBindWechatPopupPanel(instance, parent)
{
    /// <summary>
    /// Says that WeChat is not bound yet and must be bound before withdrawing.
    /// </summary>
    public const string DESC = "您尚未绑定微信，绑定微信后方可提现";

    public override void refreshUI()
    {
        c2_main?.SetActive(true);
        label_title?.GameObject.SetActive(true);
        if (label_desc != null) label_desc.Text = DESC;
        btn_cancel?.GameObject.SetActive(true);
        btn_bind_wechat?.GameObject.SetActive(true);
    }
}
