using System.Numerics;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The countdown red packet in the bottom-right corner: it slides in, counts the SDK's seconds down in
/// minutes:seconds, and once they are out says "可领取", shakes, and a tap asks for the timed red
/// packet. Before that a tap only says when it can be taken. A new countdown replaces the old copy.
/// </summary>
public sealed class LimitedTimeRedPacket : BaseLimitedTimeRedPacket
{
    public const string READY = "可领取";
    public const string NOT_YET = "倒计时结束可领取";
    public const int MAX_PREPARED_SECONDS = 3600;

    public DelayTimer? timer;
    public float TOTAL_DELAY_TIME;
    public UICommonAnimation? shakeAnim;
    public readonly float offset = -190;
    public readonly float duration = 0.5f;

    private FrameUpdateFunc? _tick;
    private CommonCallback? _stopTicking;
    private int _shownSecond = -1;
    private string[] _secondTexts = [];

    public float CurRemainTime { get; private set; }

    /// <summary>A copy of the packet's template under the main screen's bottom-right place for it, at its centre; none without the screen.</summary>
    public GameObject? createGoCDRedPacket()
    {
        var panel = PanelManager.Instance.getPanel(MainPanelArguments.PANEL_NAME) as MainPanel;
        GameObject? place = panel?.BottomRightContainer?.c2_cd_rp;
        if (place == null)
        {
            Log.Error("LimitedTimeRedPacket: no main screen to show the countdown red packet on");
            return null;
        }
        GameObject? copy = MainScreenAssets.instantiate(GlobalAssetName.g_Common_RedPacket_LimitedTimeRedPacket, place.Transform);
        if (copy != null) copy.Transform.LocalPosition = Vector3.Zero;
        return copy;
    }

    public void init(float _remainTime)
    {
        stopCountdown();
        if (resource != null)
        {
            shakeAnim?.KillAnim();
            shakeAnim = null;
            destroy();
            EngineObject.Destroy(resource);
        }
        resource = createGoCDRedPacket();
        if (resource == null) return;
        bindView();
        onAfterBindView();
        initTimer(_remainTime);
        playAppearAnim();
    }

    public void onAfterBindView() => listenToTap();

    /// <summary>
    /// Counts the seconds down from <paramref name="_remainTime"/>: each frame the time left, shown
    /// rounded up to the whole second (the label is written only when that second changes).
    /// </summary>
    public void initTimer(float _remainTime)
    {
        CurRemainTime = _remainTime;
        TOTAL_DELAY_TIME = _remainTime;
        _shownSecond = -1;
        // The texts of the countdown are made now, so the frames that show them make none.
        int seconds = Math.Clamp((int)Math.Ceiling(_remainTime), 0, MAX_PREPARED_SECONDS);
        _secondTexts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) _secondTexts[i] = TimeUtil.getMinuteAndSeconds(i);
        showRemain();
        timer = new DelayTimer(TOTAL_DELAY_TIME, onTimeOut);
        timer.start();
        _stopTicking = FrameUpdateManager.Instance.addUpdate(_tick ??= tick);
    }

    public void playAppearAnim()
    {
        if (resourceTrans is not { } t) return;
        t.LocalPosition = new Vector3(offset, 0, 0);
        t.TweenLocalMoveX(0, duration).SetEase(Ease.OutElastic);
    }

    public void playDisappearAnim() => resourceTrans?.TweenLocalMoveX(offset, duration).SetEase(Ease.InElastic);

    public void restartTimer()
    {
    }

    public void refreshUI()
    {
        sprite2d_rp.SetActive(true);
        label_time.SetActive(true);
        sprite_bg_time.SetActive(true);
    }

    protected override void onTap(GameObject button)
    {
        Log.Info(" onCD Over  " + shakeAnim);
        if (timer?.IsPlaying == true) ShortcutUtil.ShowNormalTip(NOT_YET);
        else ShortcutUtil.sendNotification(CVBusinessNotificationEnum.REWARD_CD);
    }

    private void tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!EngineObject.Exists(resource))
        {
            stopCountdown();
            return;
        }
        if (timer?.IsPlaying != true) return;
        CurRemainTime = Math.Max(TOTAL_DELAY_TIME - timer.ElapsedTime, 0);
        showRemain();
    }

    private void showRemain()
    {
        int second = (int)Math.Ceiling(CurRemainTime);
        if (second == _shownSecond || label_time == null) return;
        _shownSecond = second;
        label_time.Text = second < _secondTexts.Length ? _secondTexts[second] : TimeUtil.getMinuteAndSeconds(second);
    }

    private void stopCountdown()
    {
        timer?.stop();
        _stopTicking?.Invoke();
        _stopTicking = null;
    }

    private void onTimeOut()
    {
        _stopTicking?.Invoke();
        _stopTicking = null;
        CurRemainTime = 0;
        // The copy goes with the main screen.
        if (!EngineObject.Exists(resource)) return;
        if (label_time != null) label_time.Text = READY;
        if (resourceTrans != null) shakeAnim = TransformUtil.shakeShow(resourceTrans, true);
    }
}
