/*
 * Shows one reward and later launches its icon towards the main screen. refreshUI stores the row
 * data and updateAll draws it; playAnim reads the same stored data, so it does nothing before a
 * refresh. Both choose the kind the same way: coin by the reward itself, bomb or double car by a
 * gift's itemType.
 */
using System.Globalization;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>One reward row: the icon of its kind and its count; on receive its icon flies to the main screen.</summary>
public sealed class RewardListItem(GameObject instance) : BaseRewardListItem(instance)
{
    public RewardListItemVO? itemVO;

    public override void refreshUI(BaseListItemVO data)
    {
        itemVO = data as RewardListItemVO;
        updateAll();
    }

    public void updateAll()
    {
        RewardListItemVO? vo = itemVO;
        bool gift = vo?.rewardVO.isGift() == true;
        // gift is true only when vo exists, which is what makes vo! valid here and below. A gift
        // part ending in "_2_3" has itemType 2 and count 3, so this group shows with the label
        // "3".
        c2_double_car?.SetActive(gift && vo!.itemType == RewardListItemVO.DOUBLE_CAR);
        if (sprite2d_icon_double_car != null) sprite2d_icon_double_car.Sprite2D = UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Icon_icon_double_car) as Sprite;
        c2_coin?.SetActive(vo?.rewardVO.isCoin() == true);
        c2_bomb_car?.SetActive(gift && vo!.itemType == RewardListItemVO.BOMB_CAR);
        c2_building?.SetActive(false);
        // The inner sprites are all switched on whatever the kind; the groups set above decide
        // which icon is meant to show.
        sprite_bg_glow?.GameObject.SetActive(true);
        sprite_bg?.GameObject.SetActive(true);
        sprite2d_icon_double_car?.GameObject.SetActive(true);
        sprite2d_icon_coin?.GameObject.SetActive(true);
        sprite2d_icon_bomb_car?.GameObject.SetActive(true);
        if (label_count != null) label_count.Text = vo?.itemCount.ToString(CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Sends this row's flight: its icon's place, the fly template, the kind and the count. Other rows fly nothing.</summary>
    public void playAnim()
    {
        RewardListItemVO? vo = itemVO;
        if (vo == null) return;
        (UI2DSprite? icon, string asset, int type) = vo switch
        {
            _ when vo.rewardVO.isCoin() => (sprite2d_icon_coin, GlobalAssetName.g_Common_Icons_GoldIcon, LevelRewardInfo.COIN),
            { itemType: RewardListItemVO.BOMB_CAR } when vo.rewardVO.isGift() => (sprite2d_icon_bomb_car, GlobalAssetName.g_Common_Icons_BombIcon, LevelRewardInfo.BOMB_CAR),
            { itemType: RewardListItemVO.DOUBLE_CAR } when vo.rewardVO.isGift() => (sprite2d_icon_double_car, GlobalAssetName.g_Common_Icons_DoubleCarIcon, LevelRewardInfo.DOUBLE_CAR),
            _ => (null, "", 0),
        };
        // A gift of another type, such as 3, shows no icon group and ends here without a flight.
        if (icon == null) return;
        // The icon's world position is read now, while the row still exists, and travels with the
        // message.
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.SHOW_LEVEL_REWARD_FLY_ANIM,
            new LevelRewardInfo { assetName = asset, wPos = icon.Transform.Position, rewardType = type, count = vo.itemCount });
    }
}
