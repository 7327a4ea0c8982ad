using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The piggy-bank button and its balance bubble: with a balance of at least 100 the bubble fades in,
/// fades out a second later and the balance is checked again 10 s after; without one it stays out and
/// the balance is checked every 10 s. The timers keep running while the container is hidden.
/// </summary>
public sealed class PiggyBankContainer(GameObject instance) : BasePiggyBankContainer(instance)
{
    public const float SHOW_INTERVAL = 1.0f;
    public const float HIDE_INTERVAL = 10.0f;
    public const float INTERVAL = 3.0f;
    public const float DELTA_SHOW_TIME = 4f;

    public DelayTimer? showTimer;
    public DelayTimer? hideTimer;
    public float fadeDuration = 0.2f;
    public UICommonAnimation? anim;

    private Sequence? _deltaHide;

    public override void onAfterBindView()
    {
        if (c2_rp_tip != null && c2_rp_tip.GetComponent<UIWidget>() == null) c2_rp_tip.AddComponent<UIWidget>();
        c2_delta_rp?.SetActive(false);
    }

    public void onAfterEnterAnim()
    {
        showTimer ??= new DelayTimer(SHOW_INTERVAL, () =>
        {
            fadeOut();
            hideTimer?.start();
        });
        hideTimer ??= new DelayTimer(HIDE_INTERVAL, checkBalance);
        c2_rp_tip?.SetActive(panelProxy?.hasBalance() == true);
        checkBalance();
        if (btn_piggy_bank != null) TransformUtil.shakeShow(btn_piggy_bank.Transform, true);
    }

    public void checkBalance()
    {
        if (panelProxy?.hasBalance() == true)
        {
            fadeIn();
            showTimer?.start();
            hideTimer?.stop();
        }
        else
        {
            fadeOut();
            showTimer?.stop();
            hideTimer?.start();
        }
    }

    public void fadeIn()
    {
        if (c2_rp_tip == null) return;
        killFade();
        c2_rp_tip.SetActive(true);
        anim = UIUtil.addUICommonAnim(c2_rp_tip)!;
        anim.SetCurAlpha(0f);
        anim.SeqStart();
        anim.Fade(1f, fadeDuration).AppendCallback(() => anim = null);
        anim.SeqEnd();
    }

    public void fadeOut()
    {
        if (c2_rp_tip == null) return;
        // Already out and no fade running (the check every 10 s without a balance): a new fade would change nothing.
        if (anim == null && (!c2_rp_tip.ActiveSelf || c2_rp_tip.GetComponent<UIWidget>() is { Alpha: <= 0 })) return;
        killFade();
        anim = UIUtil.addUICommonAnim(c2_rp_tip)!;
        anim.SeqStart();
        anim.Fade(0f, fadeDuration).AppendCallback(() => anim = null);
        anim.SeqEnd();
    }

    /// <summary>"+n" over the button for 4 s; a newer value restarts the 4 s.</summary>
    public void showDeltaRp(int deltaValue)
    {
        update_label_rp();
        c2_delta_rp?.SetActive(true);
        if (label_delta_rp != null) label_delta_rp.Text = "+" + TopContainer.number(deltaValue);
        _deltaHide?.Kill();
        _deltaHide = ShortcutUtil.delayCallGlide(() =>
        {
            _deltaHide = null;
            c2_delta_rp?.SetActive(false);
        }, DELTA_SHOW_TIME);
    }

    /// <summary>"tomorrow you can take n.nn yuan": the balance is in ten-thousandths of a yuan.</summary>
    public void update_label_rp()
    {
        int balance = panelProxy?.getPiggyBankBalance() ?? 0;
        TopContainer.show(label_rp, "[000000]明日可领[FE3D19]" + PiggyBankFormat.yuan(balance) + "[-]元[-]");
    }

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_rp();
        sprite_bg_rp_pop.SetActive(true);
        btn_piggy_bank.SetActive(true);
    }

    public void update_c2_rp_tip() => c2_rp_tip?.SetActive(true);

    public override void onBeforeDestroy()
    {
        showTimer?.stop();
        hideTimer?.stop();
        _deltaHide?.Kill();
        killFade();
    }

    private void killFade()
    {
        anim?.KillAnim();
        anim = null;
    }
}
