using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The top-right widgets: the skin switch buttons with their red dots, the new-user reward button and
/// the floating red packets' slots. Every refresh hides the daily-bonus and piggy-bank containers and
/// the sign-in, lucky-wheel and ranking buttons again.
/// </summary>
public sealed class TopRightContainer(GameObject instance) : BaseTopRightContainer(instance)
{
    public const float c2_business_btns_start_Y = 260;
    public const float PLACE_RP_Y = 357;
    public const int NEW_PEOPLE_REWARD_MONEY = 88;

    public float oldY;

    public UITable? table_business_btns;

    public UISprite? sprite_red_dot_switch_scene;

    public UISprite? sprite_red_dot_switch_car;

    public override void onAfterBindView()
    {
        c2_sign_reward?.SetActive(false);
        c2_lottery_spinning?.SetActive(false);
        oldY = c2_place_rp?.Transform.LocalPosition.Y ?? 0;
        table_business_btns = c2_business_btns?.GetComponent<UITable>();
    }

    /// <summary>After the main screen's entry: the piggy-bank bubble cycle starts, the business buttons are laid out and their glow comes back a frame later.</summary>
    public void onAfterEnterAnim()
    {
        PiggyBankContainer?.onAfterEnterAnim();
        sprite_bg_glow.SetActive(false);
        table_business_btns?.Reposition();
        ShortcutUtil.delayCallGlide(() =>
        {
            if (EngineObject.Exists(sprite_bg_glow)) sprite_bg_glow.SetActive(true);
        }, resource.Scene.Clock.DeltaTime);
    }

    public override void refreshUI()
    {
        updateAll();
        onDailyBonus();
    }

    public void updateAll()
    {
        c2_place_rp?.SetActive(true);
        update_label_daily_withdraw_cash(null);
        c2_switch_scene?.SetActive(true);
        update_btn_switch_scene();
        update_btn_switch_car();
    }

    public void onDailyBonus()
    {
        DailyBonusContainer?.SetActive(false);
        PiggyBankContainer?.SetActive(false);
        c2_place_rp?.Transform.SetLocalPositionY(PLACE_RP_Y);
        c2_business_btns?.Transform.SetLocalPositionY(PLACE_RP_Y - oldY + c2_business_btns_start_Y);
        c2_sign_reward?.SetActive(false);
        c2_lottery_spinning?.SetActive(false);
        btn_ranking.SetActive(false);
        Log.Info("");
    }

    /// <summary>
    /// The new-user reward button: 88 yuan are promised once the SDK's real-time score passes the first
    /// phase; the button shows while money is promised and the group until the reward is taken. Without
    /// the SDK's phases the promise is left as it is.
    /// </summary>
    public void update_label_daily_withdraw_cash(string? info)
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        LocalSaveData? record = UserInfo.Instance.LocalSaveData;
        NewUserRewardInfo? phases = sdk.getNewUserRewardInfo();
        if (record != null && phases != null && record.NewPeopleRewardMoney <= 0 && phases.phase1Score < sdk.getRTScore())
            record.NewPeopleRewardMoney = NEW_PEOPLE_REWARD_MONEY;
        btn_daily_withdraw.SetActive((record?.NewPeopleRewardMoney ?? 0) > 0);
        c2_daily_withdraw?.SetActive(!sdk.hasGetNewReward());
    }

    public void update_btn_switch_scene()
    {
        btn_switch_scene.SetActive(true);
        sprite_red_dot_switch_scene.SetActive(UserRedDot.Instance.isBtnSceneRed());
    }

    public void update_btn_switch_car()
    {
        btn_switch_car.SetActive(true);
        sprite_red_dot_switch_car.SetActive(UserRedDot.Instance.isBtnCarRed());
    }
}
