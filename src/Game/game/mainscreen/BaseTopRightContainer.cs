using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The top-right widgets: the floating red packets' slot parent, the business buttons, the new-user
/// reward button, the skin switch buttons, and the daily-bonus and piggy-bank containers inside it.
/// The sign-in and lucky-wheel buttons click under the name of their group.
/// </summary>
public abstract class BaseTopRightContainer : BaseContainer
{
    public const string BUSINESS_BTNS = "c2_business_btns";

    public GameObject? c2_place_rp;

    public GameObject? c2_business_btns;
    public UICorvaneButton? btn_ranking;
    public GameObject? c2_sign_reward;
    public UICorvaneButton? btn_sign_reward;
    public GameObject? c2_lottery_spinning;
    public UICorvaneButton? btn_lottery_spinning;
    public UISprite? sprite_bg_glow;

    public GameObject? c2_daily_withdraw;
    public UICorvaneButton? btn_daily_withdraw;

    public GameObject? c2_switch_scene;
    public UICorvaneButton? btn_switch_scene;
    public GameObject? c2_switch_car;
    public UICorvaneButton? btn_switch_car;

    public DailyBonusContainer? DailyBonusContainer;

    public PiggyBankContainer? PiggyBankContainer;

    protected BaseTopRightContainer(GameObject instance)
        : base(instance)
    {
    }

    public MainPanelProxy? panelProxy => basePanelProxy as MainPanelProxy;

    public override void bindView()
    {
        // The group's two buttons first, so the shared binding below leaves them as they are.
        btn_sign_reward = bindButton(BUSINESS_BTNS + "/c2_sign_reward/btn_sign_reward", MainPanelNotificationEnum.Click_c2_business_btns_btn_sign_reward);
        btn_lottery_spinning = bindButton(BUSINESS_BTNS + "/c2_lottery_spinning/btn_lottery_spinning", MainPanelNotificationEnum.Click_c2_business_btns_btn_lottery_spinning);
        sprite_bg_glow = findWidget<UISprite>(BUSINESS_BTNS + "/c2_lottery_spinning/sprite_bg_glow");
        bindWidgets(nameof(MainPanelNotificationEnum), nameof(TopRightContainer));
        if (findObject(nameof(DailyBonusContainer)) is { } daily) DailyBonusContainer = bindContainer(new DailyBonusContainer(daily));
        if (findObject(nameof(PiggyBankContainer)) is { } piggy) PiggyBankContainer = bindContainer(new PiggyBankContainer(piggy));
    }
}
