using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// The lucky draw: the red packet idles, its open button shows after 0.3 s, a tap asks the SDK to draw,
/// the prize's animation plays and 3.8 s later the prize is paid out. It never hangs: an answer that
/// does not come within <see cref="AnswerTimeout"/> gives the open button back with a tip (and the
/// background then closes the popup), and a prize of a kind the game does not know closes it.
/// </summary>
public sealed class LuckyDrawPopupPanel(GameObject instance, GameObject? parent) : BaseLuckyDrawPopupPanel(instance, parent)
{
    public const string QUILL_PATH = "c2_main/LuckDrawQuill";
    public const string IDLE = "daiji";
    public const float OPEN_DELAY = 0.3f;
    public const float RESULT_DELAY = 3.8f;
    public const float AFTER_RESULT_DELAY = 0.5f;
    public const string REMAIN = "今日还有[ff5050]{0}[-]次提现机会";
    public const string TIP_CAR = "恭喜获得1个2048车";
    public const string TIP_NO_ANSWER = "网络不太稳定，请稍后再试";
    public const int COIN_ICONS = 10;

    /// <summary>How long the popup waits for the SDK's draw answer, in seconds (a setting; 10 s unless changed).</summary>
    public static float AnswerTimeout { get; set; } = 10f;

    private readonly List<Sequence> _timers = [];
    private GameObject? _btnOpen;
    private UILabel? _remainLabel;
    private Sequence? _waitTimer;

    /// <summary>The draw object (held as the game's skeleton object).</summary>
    public GameObject? WanChengRenWuSapinGO { get; private set; }

    public UISkeletonAnimation? animation { get; private set; }

    public GameObject? btn_open => _btnOpen;

    public LuckyDrawState state { get; private set; }

    /// <summary>The SDK stayed silent once: the background now lets the player leave.</summary>
    public bool canLeave { get; private set; }

    /// <summary>Closes the popup through its mediator (set by it).</summary>
    public Action? requestClose { get; set; }

    public override void refreshUI()
    {
        GameObject? quill = resourceTrans.FindScenelet(QUILL_PATH);
        WanChengRenWuSapinGO = quill;
        if (quill != null)
        {
            quill.SetActive(true);
            animation = quill.GetComponent<UISkeletonAnimation>();
            animation?.SetAnimation(0, IDLE, true);
            _btnOpen = quill.FindScenelet("btn_open");
            _remainLabel = quill.FindScenelet("label_remain_times")?.GetComponent<UILabel>();
        }
        else
        {
            Log.Error("{0}: no draw object {1}", GetType().Name, QUILL_PATH);
        }
        if (_btnOpen != null)
        {
            setClick(_btnOpen, onOpen);
            _btnOpen.SetActive(false);
            after(OPEN_DELAY, () =>
            {
                if (state != LuckyDrawState.Idle) return;
                state = LuckyDrawState.Ready;
                _btnOpen.SetActive(true);
            });
        }
        writeRemain();
        c2_get?.SetActive(false);
    }

    /// <summary>The open button: one draw request, then the button hides until the answer or the time-out.</summary>
    public void onOpen()
    {
        if (state != LuckyDrawState.Ready) return;
        state = LuckyDrawState.Waiting;
        _btnOpen?.SetActive(false);
        CVBusiSdk.Instance.LuckDraw();
        _waitTimer = after(AnswerTimeout, () =>
        {
            if (state != LuckyDrawState.Waiting) return;
            Log.Warning("Lucky draw: no answer from the SDK within {0} s", AnswerTimeout);
            state = LuckyDrawState.Ready;
            canLeave = true;
            ShortcutUtil.ShowNormalTip(TIP_NO_ANSWER);
            _btnOpen?.SetActive(true);
        });
    }


    /// <summary>The SDK's answer; one that comes while no draw is asked for is ignored.</summary>
    public void onDrawAnswer(LuckyResultConfigVO vo)
    {
        if (state != LuckyDrawState.Waiting)
        {
            Log.Warning("Lucky draw: an answer while {0} is ignored", state);
            return;
        }
        _waitTimer?.Kill();
        if (vo.code != "0")
        {
            state = LuckyDrawState.Result;
            ShortcutUtil.ShowNormalTip(vo.msg);
            requestClose?.Invoke();
            return;
        }
        state = LuckyDrawState.Drawing;
        after(RESULT_DELAY, () => onResult(vo));
        string? clip = vo.rewardType switch
        {
            1 => "dianji",
            3 => "dianji2",
            4 => "dianji3",
            _ => null,
        };
        if (clip != null) animation?.SetAnimation(0, clip, false);
    }

    private void onResult(LuckyResultConfigVO vo)
    {
        state = LuckyDrawState.Result;
        WanChengRenWuSapinGO?.SetActive(false);
        switch (vo.rewardType)
        {
            case 4:
                UserInfo user = UserInfo.Instance;
                user.TotalMerge2048Count++;
                user.ThisTimeMerge2048Count++;
                user.TodayMerge2048Count++;
                ShortcutUtil.ShowNormalTip(TIP_CAR);
                requestClose?.Invoke();
                break;
            case 3:
                CVBusiSdk.Instance.openWithdraw();
                requestClose?.Invoke();
                break;
            case 1 when vo.showDiffPop:
                showCashView(vo);
                break;
            case 1:
                ShortcutUtil.ShowNormalTip("恭喜获得" + vo.rewardValue);
                ShortcutUtil.sendGlobalNotification(CVBusinessNotificationEnum.PLAY_RED_COIN_ANIM, COIN_ICONS);
                requestClose?.Invoke();
                break;
            default:
                // A prize this game does not know: nothing to show, so the popup goes.
                Log.Warning("Lucky draw: unknown prize type {0}", vo.rewardType);
                if (!string.IsNullOrEmpty(vo.msg)) ShortcutUtil.ShowNormalTip(vo.msg);
                requestClose?.Invoke();
                break;
        }
        after(AFTER_RESULT_DELAY, () =>
        {
            CVBusiSdk.Instance.CallBacksynthetic_count();
            writeRemain();
        });
    }

    private void showCashView(LuckyResultConfigVO vo)
    {
        c2_get?.SetActive(true);
        setText(label_get_tip1, "你有一笔来自商家转账+" + vo.rewardValue + "元");
        setText(label_get_tip2, "恭喜获得" + vo.rewardValue + "元");
        setText(label_cash, "￥" + vo.targetAmount + "元");
        setText(label_get_tip3, "离提现" + vo.targetAmount + "元更进一步");
        setText(label_tixian_diff, "[000000]仅差[DD0000]" + vo.diffAmount + "[-]元可打款");
    }

    private void writeRemain()
    {
        if (WanChengRenWuSapinGO == null || _remainLabel == null || !EngineObject.Exists(_remainLabel)) return;
        _remainLabel.Text = string.Format(CultureInfo.InvariantCulture, REMAIN, CVBusiSdk.Instance.getWithdrawRemain());
    }

    private static void setText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private Sequence after(float seconds, Action action)
    {
        Sequence timer = TweenManager.For(resource.Scene).DelayedCall(seconds, action);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Timers die with the popup, so none touches its widgets after it is gone.</summary>
    public override void onBeforeDestroy()
    {
        foreach (Sequence timer in _timers) timer.Kill();
        _timers.Clear();
        WanChengRenWuSapinGO = null;
        _remainLabel = null;
    }
}
