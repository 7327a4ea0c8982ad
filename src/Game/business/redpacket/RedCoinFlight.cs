using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>The red-coin flights into the main screen's cash counter and piggy bank. Without the main screen there is no flight.</summary>
public static class RedCoinFlight
{
    /// <summary>Coins fly from a point of the main screen into the target, the cash icon by default, writing the cash label when they set off.</summary>
    public static void play(Vector3 center, int deltaRedCoin, Transform? targetTrans, bool addRedCoin)
    {
        MainPanel? panel = mainPanel();
        TopContainer? top = panel?.TopContainer;
        Transform? target = targetTrans ?? top?.sprite2d_icon_red_packet?.Transform;
        BasePanel? overlay = PanelManager.Instance.getPanel(LightTipPanelArguments.PANEL_NAME);
        if (panel == null || target == null || overlay == null || UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Common_Icons_RedPacketIcon) is not Template icon)
        {
            Log.Info("red-coin flight of {0}: no main screen to fly to", deltaRedCoin);
            return;
        }
        string startValue = UserInfo.Instance.CashRMB;
        Vector3 to = panel.resourceTrans.InverseTransformPoint(target.Position);
        AnimUtil.spawnCircleAnim(deltaRedCoin, center, icon.Root, overlay.resourceTrans, new Vector2(to.X, to.Y), null, () =>
        {
            if (addRedCoin && EngineObject.Exists(top?.label_red_coin))
            {
                top!.update_label_red_coin(startValue);
                TransformUtil.commonShow(top.label_red_coin!.Transform, null);
            }
            AudioManager.Instance.playSound(GlobalAssetName.g_Audio_redMerge);
        });
    }

    /// <summary>Coins fly from a world position (a merge) into the cash counter.</summary>
    public static void playFromWorld(Vector3 worldPos, int deltaRedCoin)
    {
        MainPanel? panel = mainPanel();
        if (panel == null) return;
        play(AnimUtil.getLocalPosInWexel(worldPos, panel.resourceTrans), deltaRedCoin, null, true);
    }

    /// <summary>A paid packet's piggy-bank share flies into the main screen's piggy bank, whose balance then shows it.</summary>
    public static void playPiggyShare(int piggy)
    {
        Transform? piggyBank = mainPanel()?.TopRightContainer?.PiggyBankContainer?.btn_piggy_bank?.Transform;
        if (piggyBank == null) return;
        ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.SHOW_PIGGY_BANK_DELTA_VALUE, piggy);
        play(Vector3.Zero, piggy, piggyBank, false);
        refreshPiggyBank();
    }

    /// <summary>The main screen's piggy-bank widget shows the new balance.</summary>
    public static void refreshPiggyBank() => ShortcutUtil.sendGlobalNotification(MainPanelNotificationEnum.REFRESH_PIGGY_BANK_RED_COIN);

    private static MainPanel? mainPanel() => PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
}
