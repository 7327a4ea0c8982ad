using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.Tweening;
using Vellmark.Game.Core;

namespace Vellmark.Game.Business;

/// <summary>
/// The new-user reward: the money collected towards 888 yuan counting up, the bar of the 800 yuan the
/// six tasks pay, and the three days of tasks.
/// </summary>
public sealed class NewPeopleRewardPopupPanel(GameObject instance, GameObject? parent) : BaseNewPeopleRewardPopupPanel(instance, parent)
{
    public const int GOAL = 888;
    public const int TASKS_TOTAL = 800;
    public const float COUNT_UP_TIME = 1f;

    private Tweener? _countUp;

    public override void refreshUI()
    {
        updateAll();
        if (list_daytask == null || UserInfo.Instance.LocalSaveData is not { } save) return;
        list_daytask.SetActive(true);
        list_daytask.refreshUI(save.NewPeopleRewardData);
    }

    /// <summary>The money widgets: the count-up, the bar and the progress text.</summary>
    public void updateAll()
    {
        int money = UserInfo.Instance.LocalSaveData?.NewPeopleRewardMoney ?? 0;
        if (label_cash != null)
        {
            label_cash.GameObject.SetActive(true);
            // The count-up starts from what the label shows; anything but a number starts it at 0.
            int from = int.TryParse(label_cash.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int shown) ? shown : 0;
            _countUp?.Kill();
            Engine.UI.UILabel label = label_cash;
            _countUp = TweenManager.For(resource.Scene).To(() => from, v => label.Text = ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture), money, COUNT_UP_TIME)
                .SetTarget(label);
        }
        btn_putong?.GameObject.SetActive(true);
        if (sprite_jinfen_progress != null) sprite_jinfen_progress.FillAmount = Math.Min(1f, money / (float)TASKS_TOTAL);
        if (label_jindu != null) label_jindu.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", money, GOAL);
    }

    public override void onBeforeDestroy() => _countUp?.Kill();
}
