using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Business;
using Vellmark.Game.UI;

namespace Vellmark.Game.Play;

/// <summary>
/// The bottom widgets: the number of 2048 cars made and the score towards the next extra withdraw
/// chance (the lucky draw), whose button pulses once the chance is due.
/// </summary>
public sealed class BottomContainer(GameObject instance) : BaseBottomContainer(instance)
{
    public override void onAfterBindView() => c2_progress?.SetActive(CVBusiSdk.Instance.IsBusiness);

    public override void refreshUI() => updateAll();

    public void updateAll()
    {
        update_label_car_count();
        update_label_next_level_value();
        update_progress(false);
    }

    public void update_label_car_count() => TopContainer.show(label_car_count, TopContainer.number(CVBusiSdk.Instance.Get2048Count()));

    public void update_label_next_level_value()
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        TopContainer.show(label_next_level_value, TopContainer.number(sdk.GetScore()) + "/" + TopContainer.number(sdk.GetNextDrawGScore()));
    }

    /// <summary>
    /// The score bar and its text. A next-draw score at or below the score reads as due: full bar,
    /// pulsing button, and with <paramref name="isPopup"/> the lucky draw opens unless it is open already.
    /// </summary>
    public void update_progress(bool isPopup)
    {
        CVBusiSdk sdk = CVBusiSdk.Instance;
        int s = sdk.GetScore(), g = sdk.GetNextDrawGScore();
        TopContainer.show(label_progress, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", s, g));
        float fill = fillOf(s, g);
        if (sprite_progress_bar != null) sprite_progress_bar.FillAmount = fill;
        UIScaleTween? pulse = btn_withdraw?.GameObject.GetComponent<UIScaleTween>();
        if (fill >= 1f)
        {
            TopContainer.show(label_withdraw, "可立即获得[FF0000] 额外提现机会");
            if (pulse != null) pulse.Enabled = true;
            if (isPopup && !MainPanelPopups.isLuckyDrawOpen()) MainPanelPopups.openLuckyDraw();
        }
        else
        {
            TopContainer.show(label_withdraw, string.Format(CultureInfo.InvariantCulture, "再次获得{0}分即可获得[FF0000] 额外提现机会", g - s));
            if (pulse != null)
            {
                pulse.Enabled = false;
                btn_withdraw!.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        }
        if (btn_withdraw?.GameObject.GetComponent<UIRotationTween>() is { } turn) turn.Enabled = false;
    }

    /// <summary>Score over next-draw score, 0 to 1; due (1) when the next-draw score is not above the score.</summary>
    public static float fillOf(int score, int nextDrawScore) =>
        nextDrawScore <= score ? 1f : Math.Clamp(score / (float)nextDrawScore, 0f, 1f);
}
