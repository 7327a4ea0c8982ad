/*
 * Fills the main screen's top-left widgets from the business SDK, the user record and the game
 * data. Binding hides the task and shop buttons and fixes the yuan-bao layout; each refresh then
 * runs updateAll, which redraws avatar, coins and target and decides whether those two buttons
 * show. ResreshTarget switches between two exclusive groups, the 2048 goal and the next target
 * car, and starts a timed spin when the goal appears. The avatar loader is the state kept between
 * refreshes, and it is cancelled before the view is destroyed.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The top-left widgets: the avatar button (the SDK's picture, else the built-in head), the coins, the
/// task button, the 2048 goal or the next target car, and the debug box of debug builds.
/// </summary>
public sealed class TopLeftContainer(GameObject instance) : BaseTopLeftContainer(instance)
{
    public const string AVATAR_FRAME = "kuang";

    private const float GoalSpin = 3f;

    private readonly AvatarLoader _avatar = new();

    public override void onAfterBindView()
    {
        // Both buttons stay hidden until the first updateAll asks the business layer whether their
        // features are open.
        btn_task_profit.SetActive(false);
        btn_shop_mall.SetActive(false);
        bool yuanBao = CVBusiness.Instance.isYBOpen();
        c2_user_info?.SetActive(yuanBao);
        // The collection group moves to y -58 only when yuan-bao is open; otherwise it keeps the
        // position it was bound with.
        if (yuanBao) c2_collection?.Transform.SetLocalPositionY(-58);
        btn_user_info.SetActive(yuanBao);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_btn_setting();
        // Passing -1 makes the label read the stored coin count; any other value is shown as
        // given, without being saved.
        update_label_coin(-1);
        ResreshTarget();
        btn_task_profit.SetActive(CVBusiness.Instance.isTaskOpen());
        btn_shop_mall.SetActive(CVBusiness.Instance.isShowMall());
    }

    /// <summary>The avatar: the built-in head without a frame, or the SDK's picture in its frame once it is in.</summary>
    public void update_btn_setting()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (btn_setting != null)
        {
            btn_setting.GameObject.SetActive(true);
            GameObject? frame = btn_setting.Transform.FindDeep(AVATAR_FRAME)?.GameObject;
            UITexture? picture = btn_setting.GameObject.GetComponent<UITexture>();
            string url = sdk.GetUserIcon();
            // Without a picture address the frame is hidden and the built-in head is set at once;
            // with one, the frame shows immediately and the loader is handed the texture widget to
            // fill.
            if (string.IsNullOrEmpty(url))
            {
                frame?.SetActive(false);
                if (picture != null) picture.MainTexture = MainScreenAssets.texture(GlobalAssetName.g_Head_head);
            }
            else
            {
                frame?.SetActive(true);
                _avatar.load(url, picture);
            }
        }
        c2_debug?.SetActive(sdk.isDebug());
    }

    public void update_label_coin(int value) => TopContainer.show(label_coin, TopContainer.number(value == -1 ? UserInfo.Instance.Coin : value));

    public void update_c2_switch_car()
    {
    }

    public void update_btn_switch_car()
    {
    }

    /// <summary>The 2048 goal once a 2048 exists or is the target (spinning 3 s when it first shows), else the next target car.</summary>
    public void ResreshTarget()
    {
        if (c2_gildcar == null || c2_target == null) return;
        CVBusiSdk sdk = CVBusiSdk.Instance;
        int count2048 = sdk.Get2048Count();
        int target = Vellmark.Instance.gameData?.TargetCarNumberInfo ?? 0;
        // Must be read before the SetActive calls below: afterwards it would equal goal, and the
        // spin would never start.
        bool wasActive = c2_gildcar.ActiveSelf;
        // With no 2048 yet and a target of 512 this is false, so the target group shows "512"; a
        // target of 2048 or a single 2048 car turns it true.
        bool goal = count2048 > 0 || target == 2048;
        c2_gildcar.SetActive(goal);
        c2_target.SetActive(!goal);
        if (goal && !wasActive) spinGoal();
        string today = "[2D68A5]今日2048: [D74E53]x" + TopContainer.number(sdk.getDaily2048Count());
        if (goal)
        {
            TopContainer.show(label_target_today, today);
            TopContainer.show(label_car_num, TopContainer.number(count2048) + "/" + TopContainer.number(GildcarGetMoneyPanelVO.GildcarDic.Count));
        }
        else
        {
            TopContainer.show(label_car_num1, TopContainer.number(target));
            TopContainer.setCarIcon(sprite2d_car_icon);
            TopContainer.show(label_target_today1, today);
        }
    }

    /// <summary>The debug box: 1 to 5 sets the new-user gift day, 256, 512 or 1024 the summoned car; anything else shows the help.</summary>
    public void Debug()
    {
        string text = label_debug?.Text.Trim() ?? "";
        bool isNumber = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
        // The parse ignores culture and the text is trimmed, so " 3 " selects day 3, while 0, 6 or
        // plain words end in the help tip.
        if (isNumber && n is >= 1 and <= 5)
        {
            ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, "当前 为{0}第天", n));
            UserInfo.Instance.DebugHaoCarDay = n;
        }
        else if (isNumber && n is 256 or 512 or 1024)
        {
            ShortcutUtil.ShowNormalTip(string.Format(CultureInfo.InvariantCulture, "召唤{0}大号车", n));
            UserInfo.Instance.DebugZhaoHuanCarNum = n;
        }
        else
        {
            ShortcutUtil.ShowNormalTip("1-5:新人礼包天 256 512 1024:召唤车");
        }
    }

    /// <summary>
    /// The loader was given this view's texture widget, so its work is stopped before that widget
    /// goes away.
    /// </summary>
    public override void onBeforeDestroy() => _avatar.cancel();

    private void spinGoal()
    {
        UIRotationTween? spin = c2_gildcar!.GetComponent<UIRotationTween>();
        if (spin == null) return;
        spin.Enabled = true;
        ShortcutUtil.delayCallGlide(() =>
        {
            // The callback runs 3 seconds later, by which time the screen may have been destroyed
            // together with the tween.
            if (!EngineObject.Exists(spin)) return;
            spin.Enabled = false;
            // Disabling the tween would leave the goal at whatever angle it had reached, so its
            // rotation is reset to upright.
            spin.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }, GoalSpin);
    }
}
