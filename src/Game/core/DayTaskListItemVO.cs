using Vellmark.Game.UI;

namespace Vellmark.Game.Core;

/// <summary>One day of the new-user tasks, a row of the new-user popup. Saved by field name.</summary>
public sealed class DayTaskListItemVO : BaseListItemVO
{
    public int day;
    public List<DayTaskListItemSubTaskVO> SubTaskVos = [];

    public int DoneCount
    {
        get
        {
            int done = 0;
            foreach (DayTaskListItemSubTaskVO task in SubTaskVos)
            {
                if (task.IsDone) done++;
            }
            return done;
        }
    }

    /// <summary>Moves every task of the type on this day (see <see cref="DayTaskListItemSubTaskVO.SetValue"/>).</summary>
    public void SetValue(DayTaskListItemSubTaskType type, int value, bool isAdd)
    {
        foreach (DayTaskListItemSubTaskVO task in SubTaskVos)
        {
            if (task.type == type) task.SetValue(value, isAdd);
        }
    }
}
