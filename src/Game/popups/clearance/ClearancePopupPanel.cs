using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>The end of a level: the layer bar drives to the level just cleared, then the continue button goes on.</summary>
public sealed class ClearancePopupPanel(GameObject instance, GameObject? parent) : BaseClearancePopupPanel(instance, parent)
{
    /// <summary>The SDK's ad window shown under the popup.</summary>
    public const int AD_WINDOW_ID = 100008;

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        label_clearance?.GameObject.SetActive(true);
        btn_continue?.GameObject.SetActive(true);
        c2_ad?.SetActive(false);
        tex_ad_black?.GameObject.SetActive(true);
        rewardContainer?.refreshUI();
    }

    public override void onAfterEnterAnim()
    {
        base.onAfterEnterAnim();
        rewardContainer?.onAfterEnterAnim();
        ShortcutUtil.sendNotification(CVBusinessNotificationEnum.ON_GAME_WINDOW_OPEN, AD_WINDOW_ID);
    }
}
