/*
 * Draws one marker of the layer bar from the reward row in vo. RewardContainer assigns vo and then
 * calls refreshUI, which runs one update method per reward kind. Each tests the row for its own
 * kind, shows or hides its group to match, and writes the count only when the group is shown. The
 * building group stands outside this path: RewardContainer hides it at binding, and refreshUI
 * leaves it alone.
 */
using Vellmark.Engine.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>A reward marker on the layer bar: a gift with its count, a red packet, or coins with their amount.</summary>
public sealed class RewardItem(GameObject instance) : BaseRewardItem(instance)
{
    /// <summary>
    /// Set this before refreshUI; RewardContainer writes null when the proxy has fewer rows than
    /// there are markers, and the marker then shows neither arrow nor reward.
    /// </summary>
    public PassRewardVO? vo;

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        sprite_up_arrow?.GameObject.SetActive(vo != null);
        update_c2_gift();
        update_c2_redpacket();
        update_c2_gold();
    }

    public void update_c2_gift()
    {
        // With a null vo the comparison is null == true, which is false, so the method returns
        // early and vo! below is reached only with a row.
        bool visible = vo?.isGift() == true;
        c2_gift?.SetActive(visible);
        if (!visible) return;
        if (label_gift != null) label_gift.Text = vo!.getRewardCountDesc();
        sprite_icon_gift?.GameObject.SetActive(true);
        sprite_bg_reward_gift?.GameObject.SetActive(true);
    }

    /// <summary>The red packet's amount is written but stays hidden: the marker shows only the packet.</summary>
    public void update_c2_redpacket()
    {
        bool visible = vo?.isRedPacket() == true;
        c2_redpacket?.SetActive(visible);
        if (!visible) return;
        if (label_red_packet != null)
        {
            label_red_packet.Text = vo!.getRewardCountDesc();
            label_red_packet.GameObject.SetActive(false);
        }
        sprite_bg_reward_redpacket?.GameObject.SetActive(true);
    }

    public void update_c2_gold()
    {
        bool visible = vo?.isCoin() == true;
        c2_gold?.SetActive(visible);
        if (!visible) return;
        if (label_gold != null) label_gold.Text = vo!.getRewardCountDesc();
        sprite_bg_reward_gold?.GameObject.SetActive(true);
    }

    public void update_c2_building()
    {
        c2_building?.SetActive(true);
        update_sprite2d_icon_building();
        update_sprite_bg_reward_building();
    }

    public void update_sprite2d_icon_building() => sprite2d_icon_building?.GameObject.SetActive(true);

    public void update_sprite_bg_reward_building() => sprite_bg_reward_building?.GameObject.SetActive(true);
}
