using System.Globalization;
using System.Numerics;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.Play;
using Vellmark.Game.UI;

namespace Vellmark.Game.Popups;

/// <summary>
/// The settings and user centre: the switches, the game mode, the SDK account with its avatar, the
/// QQ group and the links, the optional level row filled by the SDK's answer, and the account
/// buttons. The layout moves up when neither optional row shows.
/// </summary>
public sealed class SettingPopupPanel(GameObject instance, GameObject? parent) : BaseSettingPopupPanel(instance, parent)
{
    public const string LEVEL_TEXT = "您的当前等级： {0}级";
    public const string QQ_TEXT = "官方QQ群：";
    public const string KUANG = "kuang";
    public static readonly Vector2 SwitchesWithRows = new(0, 374), SwitchesAlone = new(0, 700);
    public static readonly Vector2 LinksWithRows = new(0, -503), LinksAlone = new(0, -177);

    private readonly AvatarLoader avatar = new();

    /// <summary>The avatar view; it stays unbound (the popup loads the avatar itself).</summary>
    public GameObject? headCmp;

    public override void onAfterBindView()
    {
        headCmp = c2_user_info?.Transform.FindChild("HeadCmp")?.GameObject;
        bool business = CVBusiSdk.Instance.IsBusiness;
        btn_openPrivacy?.GameObject.SetActive(business);
        btn_UserService?.GameObject.SetActive(business);
        btn_unBindWX?.GameObject.SetActive(business);
    }

    public override void refreshUI()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        c2_main?.SetActive(true);
        label_title?.GameObject.SetActive(true);
        SettingContainer?.refreshUI();
        c2_game_version?.SetActive(true);
        bool normal = UserInfo.Instance.LocalSaveData?.IsNormalGameVersion ?? true;
        GameVersionPopupPanel.showToggle(btn_putong, normal);
        GameVersionPopupPanel.showToggle(btn_cangwan, !normal);
        c2_user_info?.SetActive(true);
        if (label_user_level != null)
        {
            label_user_level.GameObject.SetActive(false);
            label_user_level.Text = "Lv. " + UserInfo.Instance.PlayerLevel.ToString(CultureInfo.InvariantCulture);
        }
        show(label_id, "用户ID: " + sdk.getUserId());
        show(label_user_name, sdk.GetUserName());
        btn_bind_wechat?.GameObject.SetActive(true);
        if (label_version != null)
        {
            label_version.GameObject.SetActive(false);
            label_version.Text = "版本号 " + (CVBusiness.Instance.getSDKUserInfo()?.app_ver is { Length: > 0 } ver ? ver : "1.0");
        }
        refreshWithdrawButton();
        refreshYuanBaoButton();
        update_show();
    }

    /// <summary>The withdraw button stays hidden; its red dot follows the profile.</summary>
    public void refreshWithdrawButton()
    {
        btn_withdraw?.GameObject.SetActive(false);
        redDot(btn_withdraw)?.SetActive(UserInfo.Instance.IsWithdrawRedDotVisible);
    }

    /// <summary>The yuan-bao withdraw button shows while that withdrawal is open, with its red dot.</summary>
    public void refreshYuanBaoButton()
    {
        btn_yb_withdraw?.GameObject.SetActive(true);
        redDot(btn_yb_withdraw)?.SetActive(UserInfo.Instance.IsYuanBaoWithdrawRedDotVisible);
        btn_yb_withdraw?.GameObject.SetActive(CVBusiness.Instance.isYBOpen());
    }

    /// <summary>The rows the SDK asks for, the layout they need, the level request and the avatar.</summary>
    public void update_show()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (btn_kefu?.GameObject.Transform.FindChild("label_qq")?.GameObject.GetComponent<Engine.UI.UILabel>() is { } qq) qq.Text = QQ_TEXT + sdk.getQQNumber();
        bool mode = sdk.IsUserCenterShowModeSelect(), level = sdk.IsUserCenterShowLevel();
        c2_game_version?.SetActive(mode);
        c2_game_level?.SetActive(level);
        bool rows = mode || level;
        if (SettingContainer != null) SettingContainer.resourceTrans.LocalPosition = new Vector3(rows ? SwitchesWithRows : SwitchesAlone, 0);
        if (c2_game_list != null) c2_game_list.Transform.LocalPosition = new Vector3(rows ? LinksWithRows : LinksAlone, 0);
        if (level) sdk.GetUserLevel();
        showAvatar(sdk.GetUserIcon());
    }

    /// <summary>The SDK's level answer: the level text, the progress as a percentage and the bar.</summary>
    public void showUserLevel(UserLevelConfigVO vo)
    {
        if (label_game_level != null) label_game_level.Text = string.Format(CultureInfo.InvariantCulture, LEVEL_TEXT, vo.lv);
        if (label_game_level_progress != null) label_game_level_progress.Text = progressText(vo.procPer);
        if (sprite_game_level_progress != null) sprite_game_level_progress.FillAmount = Math.Clamp(vo.procPer, 0f, 1f);
    }

    /// <summary>The share as a percentage in its shortest form, up to 7 significant digits: 0.455 is "45.5%".</summary>
    public static string progressText(float share) => (share * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%";

    public override void onBeforeDestroy() => avatar.cancel();

    private void showAvatar(string? url)
    {
        GameObject? frame = tex_head?.Transform.FindChild(KUANG)?.GameObject;
        if (string.IsNullOrEmpty(url))
        {
            frame?.SetActive(false);
            if (tex_head != null) tex_head.MainTexture = UIAssetsManager.Instance.getAsset(GlobalAssetName.g_Head_head) as Texture2D ?? tex_head.MainTexture;
            return;
        }
        frame?.SetActive(true);
        avatar.load(url, tex_head);
    }

    private static GameObject? redDot(UICorvaneButton? button) => button?.GameObject.Transform.FindChild("sprite_red_dot_withdraw")?.GameObject;

    private static void show(Engine.UI.UILabel? label, string text)
    {
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.Text = text;
    }
}
