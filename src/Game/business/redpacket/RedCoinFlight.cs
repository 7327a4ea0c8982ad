using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The red-coin flights into the main screen: icons burst from a point and stream into the cash icon
/// (or another target) on the light-tip overlay. A flight that updates the cash counter reads the
/// cash from the SDK first, so the counter shows what the SDK holds, not an older balance.
/// </summary>
public static class RedCoinFlight
{
    /// <summary>Coins fly from a point of the main screen into the target (the cash icon by default), writing the cash label as they set off.</summary>
    public static void play(Vector3 center, int deltaRedCoin, Transform? targetTrans, bool addRedCoin)
    {
        if (mainPanel() is not MainPanel panel) return;
        if (addRedCoin) UserInfo.Instance.initRedPacketCoin();
        string startValue = UserInfo.Instance.CashRMB;
        Transform? target = targetTrans ?? panel.TopContainer?.sprite2d_icon_red_packet?.Transform;
        if (target == null)
        {
            Log.Error("red-coin flight: the main screen has no cash icon");
            return;
        }
        playItemFlyAnim(center, panel, startValue, deltaRedCoin, addRedCoin ? value => writeCash(panel, value) : null, target);
    }

    /// <summary>Coins fly from a world position (a merge) into the cash counter.</summary>
    public static void playFromWorld(Vector3 worldPos, int deltaRedCoin)
    {
        if (mainPanel() is not MainPanel panel) return;
        play(AnimUtil.getLocalPosInWexel(worldPos, panel.resourceTrans), deltaRedCoin, null, true);
    }

    /// <summary>A paid packet's piggy-bank share: the piggy bank shows the share, coins fly into it, and it shows its new balance.</summary>
    public static void playPiggyShare(int piggy)
    {
        if (mainPanel() is not MainPanel panel) return;
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_PIGGY_BANK_DELTA_VALUE, piggy);
        Transform? piggyBank = panel.TopRightContainer?.PiggyBankContainer?.btn_piggy_bank?.Transform;
        if (piggyBank != null) play(Vector3.Zero, piggy, piggyBank, false);
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN);
    }

    /// <summary>
    /// The item flight: copies of the red-packet icon, on the light-tip overlay, from the centre (main
    /// screen space) to the target; as they set off the update action gets the start value and the
    /// flight sound plays.
    /// </summary>
    public static void playItemFlyAnim(Vector3 center, MainPanel panel, string startValue, int deltaValue, Action<string>? updateCallback, Transform targetTrans)
    {
        BasePanel? overlay = PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME);
        if (overlay == null || UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_Icons_RedPacketIcon) is not Template icon)
        {
            Log.Error("red-coin flight: no light-tip overlay or no icon {0}", GlobalAssetName.g_Common_Icons_RedPacketIcon);
            return;
        }
        Transform space = overlay.resourceTrans;
        Vector3 from = space.InverseTransformPoint(panel.resourceTrans.TransformPoint(center));
        Vector3 to = space.InverseTransformPoint(targetTrans.Position);
        AnimUtil.spawnCircleAnim(deltaValue, from, icon.Root, space, new Vector2(to.X, to.Y), null, () =>
        {
            updateCallback?.Invoke(startValue);
            AudioManager.Instance.playSound(GlobalAssetName.g_Audio_redMerge, false, 1f, 0f, false);
        });
    }

    private static void writeCash(MainPanel panel, string value)
    {
        TopContainer? top = panel.TopContainer;
        if (top?.label_red_coin == null || !EngineObject.Exists(top.label_red_coin)) return;
        top.update_label_red_coin(value);
        TransformUtil.commonShow(top.label_red_coin.Transform, null);
    }

    private static MainPanel? mainPanel() => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
}
