using System.Globalization;
using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>One new-user day task: what it counts, its goal, its progress and whether its money was collected. Saved by field name.</summary>
public sealed class DayTaskListItemSubTaskVO : BaseListItemVO
{
    public DayTaskListItemSubTaskType type;
    public int Money;
    public int NeedValue;
    public int DoneValue;
    public bool IsGet;

    public bool IsDone => DoneValue >= NeedValue;

    public string tip => type switch
    {
        DayTaskListItemSubTaskType.jifen => string.Format(CultureInfo.InvariantCulture, "累计达到{0}分", NeedValue),
        DayTaskListItemSubTaskType.count2048 => string.Format(CultureInfo.InvariantCulture, "累计合成{0}个2048", NeedValue),
        DayTaskListItemSubTaskType.hechengX3 => string.Format(CultureInfo.InvariantCulture, "累计合成{0}次3连消", NeedValue),
        DayTaskListItemSubTaskType.hechengX5 => string.Format(CultureInfo.InvariantCulture, "累计合成{0}次5连消", NeedValue),
        _ => "",
    };

    /// <summary>
    /// Progress := the value (or the progress plus it), never above the goal. A five-merge task one
    /// short of its goal takes no more progress, so it never completes.
    /// </summary>
    public void SetValue(int value, bool isAdd)
    {
        if (type == DayTaskListItemSubTaskType.hechengX5 && NeedValue - DoneValue == 1) return;
        DoneValue = Math.Min(NeedValue, isAdd ? DoneValue + value : value);
    }
}
