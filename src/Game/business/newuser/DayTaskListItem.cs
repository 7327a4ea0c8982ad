/*
 * Shows one day of the new-user tasks and pays a task's money into the local save when its button
 * is tapped. refreshUI stores the day's data and fills the three task slots, where updateItem
 * gives each button a click handler bound to its task. onTask then checks progress, collection and
 * day in that order before it pays. A tap on the day's card goes by notification to the panel's
 * mediator instead, which calls tipLockedDay.
 */
using System.Globalization;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;
using Vellmark.Game.UI;

namespace Vellmark.Game.Business;

/// <summary>
/// One day of the new-user tasks: locked until the SDK's active day reaches it, with each task's money,
/// progress and state ("icon_quwancheng" in progress, "btn_lingqu" collectable, "btn_yiwancheng" collected).
/// A task pays once, on an open day.
/// </summary>
public sealed class DayTaskListItem(GameObject instance) : BaseDayTaskListItem(instance)
{
    public const string IN_PROGRESS = "icon_quwancheng";
    public const string COLLECTABLE = "btn_lingqu";
    public const string COLLECTED = "btn_yiwancheng";
    public const string TIP_COLLECTED = "已领取";
    public const string TIP_TOMORROW = "明日解锁任务～";
    public const string TIP_DAY_AFTER = "后天解锁任务～";

    public DayTaskListItemVO? itemVO { get; private set; }

    public override void onAfterBindView()
    {
        // The mediator takes this item from the notification's body and reads itemVO at that time,
        // so a refilled item reports its present day.
        if (btn_item != null) setClick(btn_item.GameObject, NewPeopleRewardPopupPanelNotificationEnum.Click_DayTaskListItem_btn_item, () => this);
    }

    public override void refreshUI(BaseListItemVO data)
    {
        if (data is not DayTaskListItemVO day) return;
        // Stored before the slots are updated, since updateItem reads itemVO and leaves when it is
        // null.
        itemVO = day;
        btn_item?.GameObject.SetActive(true);
        c2_items?.SetActive(true);
        sprite_icon?.GameObject.SetActive(true);
        if (label_day != null) label_day.Text = string.Format(CultureInfo.InvariantCulture, "第{0}天", day.day);
        // With open day 2, days 1 and 2 are uncovered and day 3 is covered.
        sprite_mask?.GameObject.SetActive(openDay() < day.day);
        int tasks = day.SubTaskVos.Count;
        if (label_jindu != null) label_jindu.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", day.DoneCount, tasks);
        // A day without tasks shows an empty bar instead of dividing by zero; the cast makes 1 of
        // 2 give 0.5 rather than 0.
        if (sprite_jindu != null) sprite_jindu.FillAmount = tasks == 0 ? 0f : day.DoneCount / (float)tasks;
        update_c2_item1();
        update_c2_item2();
        update_c2_item3();
    }

    public void update_c2_item1() => updateItem(0);

    public void update_c2_item2() => updateItem(1);

    public void update_c2_item3() => updateItem(2);

    /// <summary>The tip of a day tapped while locked.</summary>
    public static void tipLockedDay(int day)
    {
        // A difference of 1 is tomorrow and 2 the day after; open days (0 or less) and days
        // further off get no tip.
        int diff = day - openDay();
        Log.Info("click btn_item diff: " + diff.ToString(CultureInfo.InvariantCulture));
        if (diff == 1) ShortcutUtil.ShowNormalTip(TIP_TOMORROW);
        else if (diff == 2) ShortcutUtil.ShowNormalTip(TIP_DAY_AFTER);
    }

    /// <summary>
    /// Without a save the open day is 0, so day 1 still counts as locked.
    /// </summary>
    private static int openDay() => UserInfo.Instance.LocalSaveData?.OpenDay ?? 0;

    private void updateItem(int k)
    {
        GameObject? item = items[k];
        if (item == null || itemVO == null) return;
        bool has = k < itemVO.SubTaskVos.Count;
        // A day with two tasks hides its third slot.
        item.SetActive(has);
        if (!has) return;
        DayTaskListItemSubTaskVO task = itemVO.SubTaskVos[k];
        GameObject? button = item.Transform.FindChild("item")?.GameObject;
        setState(button, task);
        setText(item, "cash", task.Money.ToString(CultureInfo.InvariantCulture));
        setText(item, "jindu", string.Format(CultureInfo.InvariantCulture, "[AA3209][[FBF000]{0}/{1}[AA3209]]", task.DoneValue, task.NeedValue));
        setText(item, "jifen_tip", task.tip);
        if (button != null) setClick(button, () => onTask(task, button));
    }

    private void onTask(DayTaskListItemSubTaskVO task, GameObject button)
    {
        // A tap on an unfinished task is ignored without a tip.
        if (itemVO == null || task.DoneValue < task.NeedValue) return;
        if (task.IsGet)
        {
            ShortcutUtil.ShowNormalTip(TIP_COLLECTED);
            return;
        }
        int diff = itemVO.day - openDay();
        Log.Info("click btn_item diff: " + diff.ToString(CultureInfo.InvariantCulture));
        if (diff <= 0)
        {
            // The money goes in before updateAll, which reads it from the save for the count-up,
            // bar and text.
            if (UserInfo.Instance.LocalSaveData is { } save) save.NewPeopleRewardMoney += task.Money;
            // From here on a further tap ends at the collected tip, so the task is not paid again.
            task.IsGet = true;
            if (PanelManager.Instance.getPanel(NewPeopleRewardPopupPanelArguments.PANEL_NAME) is NewPeopleRewardPopupPanel popup) popup.updateAll();
            setState(button, task);
        }
        else if (diff == 1) ShortcutUtil.ShowNormalTip(TIP_TOMORROW);
        else if (diff == 2) ShortcutUtil.ShowNormalTip(TIP_DAY_AFTER);
    }

    private static void setState(GameObject? button, DayTaskListItemSubTaskVO task)
    {
        if (button?.GetComponent<UISprite>() is not { } sprite) return;
        // Collected is tested first; otherwise 3 of 5 shows in progress and 5 of 5 collectable.
        sprite.SpriteName = task.IsGet ? COLLECTED : task.DoneValue < task.NeedValue ? IN_PROGRESS : COLLECTABLE;
    }

    private static void setText(GameObject item, string child, string text)
    {
        if (item.Transform.FindChild(child)?.GameObject.GetComponent<UILabel>() is { } label) label.Text = text;
    }
}
