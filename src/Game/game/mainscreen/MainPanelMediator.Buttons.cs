using System.Globalization;
using System.Text.Json.Nodes;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

// What the screen's buttons do, and the business SDK's answers it shows.
public sealed partial class MainPanelMediator
{
    public const string RED_CAR_FIRST = "请先使用红包车";
    public const string USE_PROP_EVENT = "use_prop";

    /// <summary>
    /// A prop button: nothing without a player car or when it already is this prop; a red car must go
    /// first; with stock the prop car replaces the player car (the stock drops at launch); without,
    /// a video gives one in business mode, else one is given at once.
    /// </summary>
    public void onPropButton(HeroCarType prop)
    {
        HeroCar? hero = Vellmark.Instance.getHeroCar();
        if (hero == null || hero.carType == prop) return;
        if (hero.carType == HeroCarType.redCar)
        {
            ShortcutUtil.ShowNormalTip(RED_CAR_FIRST);
            return;
        }
        UserInfo user = UserInfo.Instance;
        bool isBomb = prop == HeroCarType.bombCar;
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (isBomb ? user.hasBombCar() : user.hasDoubleCar())
        {
            ShortcutUtil.sendNotification(GameAppNotificationEnum.SPAWN_HERO, prop);
        }
        else if (sdk.IsBusiness)
        {
            MainPanelPopups.openUnlock(prop);
        }
        else if (isBomb)
        {
            user.updateBombCarCountByVideoReward();
            panel?.BottomLeftContainer?.update_btn_bomb_car(-1);
        }
        else
        {
            user.updateDoubleCarCountByVideoReward();
            panel?.BottomRightContainer?.update_btn_double_car(-1);
        }
        if (sdk.IsBusiness) ShortcutUtil.dc(USE_PROP_EVENT, ShortcutUtil.stringDictionaryToJSONStr([new("type", ((int)prop).ToString(CultureInfo.InvariantCulture))]));
    }

    /// <summary>Both withdraw red dots off, here and on every screen that shows them.</summary>
    public void makeAllWithdrawButtonsInvisible()
    {
        UserInfo user = UserInfo.Instance;
        user.IsWithdrawRedDotVisible = false;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAKE_WITHDRAW_REDOT_INVISIBLE);
        panel?.TopContainer?.update_btn_withdraw();
        user.IsYuanBaoWithdrawRedDotVisible = false;
        ShortcutUtil.sendGlobalNotification(GameAppNotificationEnum.MAKE_WITHDRAW_YB_REDOT_INVISIBLE);
        panel?.TopContainer?.update_btn_yuanbao_withdraw();
    }

    /// <summary>The SDK's own withdraw page.</summary>
    public void onShowWithdrawPanel()
    {
        if (CVBusiness.Instance.isYBOpen()) CVBusiness.Instance.openYuanBaoWithdraw();
        else CVBusiSdk.Instance.openWithdraw();
    }

    /// <summary>The bottom withdraw button: the lucky draw when it is due, else what is missing for it.</summary>
    public void withdraw()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (sdk.GetNextDrawGScore() - sdk.GetScore() <= 0) MainPanelPopups.openLuckyDraw();
        else MainPanelPopups.openLuckyDrawHint();
    }

    /// <summary>The new-user reward: after the third day the SDK pays it out itself, before it the reward popup opens.</summary>
    public void onNewUserReward()
    {
        if ((UserInfo.Instance.LocalSaveData?.OpenDay ?? 0) > 3) CVBusiSdk.Instance.getNewUserReward();
        else MainPanelPopups.openNewPeopleReward();
    }

    public void onDailyBonus()
    {
        UserStorage.Instance.saveClickedBtnDailyBonus();
        panel?.TopRightContainer?.refreshUI();
        CVBusiness.Instance.showDailyBonusPanel();
    }

    /// <summary>The SDK's balances: the cash (as its text) and the yuan-bao are taken and shown; no record changes nothing.</summary>
    public void onAccountSyncCallback(AccountSyncVO? vo)
    {
        if (vo == null) return;
        UserInfo user = UserInfo.Instance;
        user.RedPackCoin = vo.cashAmount.ToString(CultureInfo.InvariantCulture);
        user.YuanBao = vo.goldAmount;
        panel?.TopContainer?.update_label_red_coin("");
        panel?.TopContainer?.update_label_yuanbao(-1);
    }

    /// <summary>Feeds the SDK answer object a yuan-bao withdraw red dot (test feeder).</summary>
    public void testYBReddot() => feed("withdraw_redot_gold", new JsonObject());

    /// <summary>Feeds the SDK answer object a balance sync (test feeder).</summary>
    public void testAccountSync() => feed("sync_amount", new JsonObject { ["redAmount"] = 1986, ["goldAmount"] = 1020 });

    /// <summary>Feeds the SDK answer object 100 more yuan-bao (test feeder).</summary>
    public void testFlyYuanbao() =>
        feed("yuanbao_got", new JsonObject { ["code"] = 0, ["msg"] = "添加元宝成功", ["amount"] = UserInfo.Instance.YuanBao + 100 });

    private static void feed(string action, JsonObject data)
    {
        string message = new JsonObject { ["action"] = action, ["jsonData"] = data.ToJsonString() }.ToJsonString();
        GameObject.Find(MainScene.SDK_CALLBACK)?.GetComponent<CVSdkCallback>()?.callback(message);
    }
}
