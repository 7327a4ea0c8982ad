using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The top bar: cash with its withdraw button, hint bubble and red dot; the 2048 count; score; "LV n"
/// with its bar; the next-target banner after a level; and, in business mode, the bullet-comment
/// banners at random intervals.
/// </summary>
public sealed class TopContainer(GameObject instance) : BaseTopContainer(instance)
{
    public const float SCORE_OFFSET = -58;

    private const float BannerSlide = 0.3f;
    private const float BannerHold = 1f;
    private const float BannerTravel = 2000f;

    // Banner timing draws from a source of its own, so the board's seeded draws are the same with or
    // without the screen; its fixed seed keeps a run repeatable.
    private const int MarqueeSeed = 2048;
    private readonly GameRandom _marqueeRandom = new(MarqueeSeed);
    private DelayTimer? _delayTimer;
    private int index;
    private Engine.Tweening.Sequence? _bannerHold;
    private bool _noBannerTold;

    // Banners that went past the left edge wait here for the next one, so showing one allocates nothing.
    private readonly List<PaoMaDeng1> _banners = [];
    private const int WarmBanners = 2;

    public override void onAfterBindView()
    {
        btn_duihuan.SetActive(CVBusiSdk.Instance.IsBusiness);
        c2_withdraw?.SetActive(true);
        bool yuanBao = CVBusiness.Instance.isYBOpen();
        c2_yuanbao?.SetActive(yuanBao);
        if (!yuanBao) return;
        c2_withdraw?.Transform.SetLocalPositionX(-411);
        c2_score?.Transform.SetLocalPositionY(SCORE_OFFSET);
        c2_yuanbao?.Transform.SetLocalPositionX(40);
        update_label_yuanbao(-1);
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_current_score();
        update_label_progress();
        update_sprite_progress_bar();
        update_btn_withdraw();
        update_btn_yuanbao_withdraw();
        Resresh2048Count();
        update_label_red_coin("");
        PaoMaDeng();
    }

    public void update_label_current_score() => show(label_current_score, number(UserInfo.Instance.Score));

    public void update_label_best_score()
    {
    }

    public void update_label_coin_by_value()
    {
    }

    public void update_label_progress() => show(label_progress, "LV " + number(UserInfo.Instance.PlayerLevel));

    public void update_sprite_progress_bar()
    {
        if (sprite_progress_bar != null) sprite_progress_bar.FillAmount = UserInfo.Instance.PlayerLevelProgress;
    }

    /// <summary>The withdraw button and its red dot, which follows the player's withdraw flag.</summary>
    public void update_btn_withdraw()
    {
        btn_withdraw.SetActive(true);
        update_btn_withdraw_reddot(UserInfo.Instance.IsWithdrawRedDotVisible);
    }

    /// <summary>The yuan-bao withdraw button and its own red dot; the cash dot is not its business.</summary>
    public void update_btn_yuanbao_withdraw()
    {
        btn_yuanbao_withdraw.SetActive(true);
        update_btn_yuanbao_withdraw_reddot(UserInfo.Instance.IsYuanBaoWithdrawRedDotVisible);
    }

    public void update_btn_withdraw_reddot(bool visible) => sprite_red_dot_withdraw.SetActive(visible);

    /// <summary>The yuan-bao group has no dot of its own in this build; while its mode is closed there is nothing to show.</summary>
    public void update_btn_yuanbao_withdraw_reddot(bool visible)
    {
        if (!CVBusiness.Instance.isYBOpen()) return;
        Log.Info("yuan-bao withdraw red dot: {0}", visible);
    }

    public void Resresh2048Count() => show(label_count, number(CVBusiSdk.Instance.Get2048Count()));

    public void update_label_yuanbao(int curValue) => show(label_yuanbao, number(curValue == -1 ? UserInfo.Instance.YuanBao : curValue));

    /// <summary>The cash text (the player's own when empty), the hint bubble, and the red dot from the player's flag.</summary>
    public void update_label_red_coin(string curValue)
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        if (!sdk.IsBusiness) return;
        if (string.IsNullOrEmpty(curValue)) curValue = UserInfo.Instance.CashRMB;
        show(label_red_coin, curValue);
        Refreshc2_withdraw_hint(sdk.GetGuideBubblesText());
        update_btn_withdraw_reddot(UserInfo.Instance.IsWithdrawRedDotVisible);
    }

    /// <summary>The hint bubble by phase: 1 and 2 show it, 3 and 4 only fill its texts, others and no record leave the texts (no record hides it).</summary>
    public void Refreshc2_withdraw_hint(WithdrawInfo? info)
    {
        if (info == null)
        {
            Log.Info("WithdrawInfo: none");
            c2_withdraw_hint?.SetActive(false);
            return;
        }
        Log.Info("WithdrawInfo: " + JsonSerializer.Serialize(new { info.phase, info.firstValue, info.secondValue }));
        c2_withdraw_hint?.SetActive(info.phase is 1 or 2);
        (string need, string withdraw)? texts = info.phase switch
        {
            1 => ("[000000]再赚 [FF0000]" + info.firstValue + "元", "[000000]提现 [FF0000]" + info.secondValue + "元"),
            2 => ("[000000]今日再合成 [FF0000]" + info.firstValue + "个2048", "[000000]提现 [FF0000]" + info.secondValue + "元"),
            3 => ("[000000]再领取 [FF0000]" + info.firstValue + "个红包", "[000000]即可升级到 [FF0000]" + info.secondValue + "级"),
            4 => ("[000000]当日已进入[FF0000]防沉迷", "[000000]明日[FF0000]奖励翻倍"),
            _ => null,
        };
        if (texts is not { } t) return;
        if (label_need_cash != null) label_need_cash.Text = t.need;
        if (label_withdraw_cash != null) label_withdraw_cash.Text = t.withdraw;
    }

    /// <summary>
    /// The next target slides in from below, stays a second and slides out at the top. A new banner
    /// cancels the steps still pending from the previous one.
    /// </summary>
    public void RefreshNextTarget()
    {
        if (c2_target_next == null || c2_move == null) return;
        show(label_car_num, number(Vellmark.Instance.gameData?.TargetCarNumberInfo ?? 0));
        c2_target_next.SetActive(true);
        c2_move.Transform.LocalPosition = new Vector3(0, -BannerTravel, 0);
        setCarIcon(sprite2d_car_icon);
        _bannerHold?.Kill();
        _bannerHold = null;
        UIPositionTween slideIn = UIPositionTween.Begin(c2_move, BannerSlide, Vector3.Zero);
        slideIn.SetOnFinished(() => _bannerHold = ShortcutUtil.delayCallGlide(slideOut, BannerHold));
    }

    /// <summary>No part calls it; −1 means the player's coins.</summary>
    public void update_label_coin(int value) => show(label_count, UserInfo.GetCoinDesc(value == -1 ? UserInfo.Instance.Coin : value));

    /// <summary>The bullet-comment banners: the first 15 to 19 s after the first refresh, then alternately 8 to 9 s and 20 to 24 s apart.</summary>
    public void PaoMaDeng()
    {
        if (!CVBusiSdk.Instance.IsBusiness) return;
        if (_delayTimer == null)
        {
            _delayTimer = new DelayTimer(randomSeconds(15, 19), onMarqueeTimer);
            _delayTimer.start();
            // Made now, at the screen's start (the first copy also loads the banner's template and pictures), and
            // woken with the screen, so a banner shown in play allocates nothing.
            for (int i = 0; i < WarmBanners; i++) newBanner();
        }
        float scale = UserSetting.Instance.IsDanMuEnabled ? 1f : 0f;
        if (c2_paomadeng != null) c2_paomadeng.Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public override void onBeforeDestroy()
    {
        _delayTimer?.stop();
        _bannerHold?.Kill();
    }

    /// <summary>The big icon of the player's current car skin on the picture.</summary>
    internal static void setCarIcon(UI2DSprite? picture)
    {
        if (picture == null) return;
        picture.Sprite2D = MainScreenAssets.sprite(AssetPathManager.Instance.getCarIconByCarId(UserInfo.Instance.CarId, true));
    }

    internal static string number(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void show(UILabel? label, string text)
    {
        if (label == null) return;
        label.GameObject.SetActive(true);
        label.Text = text;
    }

    private void slideOut()
    {
        _bannerHold = null;
        if (c2_move == null) return;
        UIPositionTween.Begin(c2_move, BannerSlide, new Vector3(0, BannerTravel, 0)).SetOnFinished(() => c2_target_next?.SetActive(false));
    }

    private void onMarqueeTimer()
    {
        index++;
        float delay = 0;
        if (index == 2)
        {
            delay = randomSeconds(20, 24);
            index = 0;
        }
        if (index == 1) delay = randomSeconds(8, 9);
        _delayTimer!.restart(delay);
        (idleBanner() ?? newBanner())?.show();
    }

    private PaoMaDeng1? idleBanner()
    {
        for (int i = _banners.Count - 1; i >= 0; i--)
        {
            PaoMaDeng1 banner = _banners[i];
            if (!EngineObject.Exists(banner) || banner.GameObject.IsDestroyPending) _banners.RemoveAt(i);
            else if (!banner.GameObject.ActiveSelf || banner.IsParked) return banner;
        }
        return null;
    }

    /// <summary>A parked copy of the banner added to the pool; none without the place or the template.</summary>
    private PaoMaDeng1? newBanner()
    {
        if (c2_paomadeng == null) return null;
        if (!UIAssetsManager.Instance.hasAsset(GlobalAssetName.g_UI_MainPanel_PaoMaDeng1))
        {
            if (!_noBannerTold) Log.Warning("Main screen: this build has no bullet-comment banner ({0}); none is shown", GlobalAssetName.g_UI_MainPanel_PaoMaDeng1);
            _noBannerTold = true;
            return null;
        }
        PaoMaDeng1? banner = MainScreenAssets.instantiate(GlobalAssetName.g_UI_MainPanel_PaoMaDeng1, c2_paomadeng.Transform)?.GetComponent<PaoMaDeng1>();
        if (banner == null) return null;
        banner.park();
        _banners.Add(banner);
        return banner;
    }

    private float randomSeconds(int min, int maxInclusive) => _marqueeRandom.Range(min, maxInclusive + 1);
}
