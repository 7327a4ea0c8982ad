using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Engine.UI;

namespace Vellmark.Game.UI;

/// <summary>
/// Blocks every touch while any lock or loading flag is held (a full-screen collider on the topmost
/// panel), and shows a spinner while a loading flag is held: it fades in over 0.2 s and out over 0.1 s.
/// </summary>
public sealed class LoadingPanel(GameObject instance, GameObject? parent) : BaseLoadingPanel(instance, parent)
{
    private const float BackdropAlpha = 0.6f;
    private const float ShowTime = 0.2f;
    private const float HideTime = 0.1f;

    /// <summary>The spinner is shown (or fading in).</summary>
    public bool curNowLoading { get; private set; }

    /// <summary>The running spinner fade.</summary>
    public Sequence? sequenceNowLoading { get; private set; }

    public override void onAfterBindView()
    {
        if (sprite_bg != null) sprite_bg.Alpha = 0f;
        btn_basePanelMask?.GameObject.SetActive(false);
        go_collider?.SetActive(false);
        c2_nowloading?.SetActive(false);
    }

    public override void refreshUI()
    {
        update_go_collider();
        update_c2_nowloading();
    }

    public void update_go_collider() => go_collider?.SetActive(panelProxy?.isScreenDisable() == true);

    public void update_c2_nowloading()
    {
        bool loading = panelProxy?.isNowLoading() == true;
        if (loading == curNowLoading) return;
        curNowLoading = loading;
        doFadeNowLoading();
    }

    /// <summary>Fades the spinner towards the current state, from wherever a fade it replaces got to.</summary>
    public void doFadeNowLoading()
    {
        sequenceNowLoading?.Kill();
        sequenceNowLoading = null;
        if (c2_nowloading == null) return;
        TweenManager tweens = TweenManager.For(resource.Scene);
        Sequence fade = tweens.Sequence();
        float time;
        if (curNowLoading)
        {
            c2_nowloading.SetActive(true);
            time = ShowTime;
            insertFade(tweens, fade, sprite_bg, BackdropAlpha, time);
            insertFade(tweens, fade, quill_nowloading, 1f, time);
        }
        else
        {
            time = HideTime;
            insertFade(tweens, fade, sprite_bg, 0f, time);
            insertFade(tweens, fade, quill_nowloading, 0f, time);
        }
        bool hide = !curNowLoading;
        fade.InsertCallback(time, () =>
        {
            if (hide) c2_nowloading.SetActive(false);
            sequenceNowLoading = null;
        });
        sequenceNowLoading = fade;
    }

    private static void insertFade(TweenManager tweens, Sequence fade, UIWidget? widget, float alpha, float duration)
    {
        if (widget == null) return;
        fade.Insert(0f, tweens.To(() => widget.Alpha, a => widget.Alpha = a, alpha, duration).SetTarget(widget));
    }
}
