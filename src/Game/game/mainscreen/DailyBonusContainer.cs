using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>The daily-bonus widget: the SDK's amount, and a hand pointing at it until the player has tapped it once (after the start tutorial).</summary>
public sealed class DailyBonusContainer(GameObject instance) : BaseDailyBonusContainer(instance)
{
    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_c2_tutorial();
        c2_main?.SetActive(true);
        update_label_daily_bonus_rmb();
        label_daily_bonus_desc.SetActive(true);
        sprite_bg_glow.SetActive(true);
        sprite2d_red_packet.SetActive(false);
        btn_daily_bonus.SetActive(true);
    }

    public void update_c2_tutorial()
    {
        UserStorage storage = UserStorage.Instance;
        c2_tutorial?.SetActive(!storage.hasTutorialStart() && !storage.hadClickedBtnDailyBonus());
    }

    public void update_label_daily_bonus_rmb() => TopContainer.show(label_daily_bonus_rmb, CVBusiness.Instance.getDailyBonusRMB());
}
