using Vellmark.Game.Business;

namespace Vellmark.Game.Core;

/// <summary>
/// The saved record of the first start, the game-mode choice and its popup, and the new-user day
/// tasks with their money. Saved as JSON by public field name in its own file; reading it replaces
/// each field the text holds.
/// </summary>
public sealed class LocalSaveData
{
    /// <summary>Time stamp of the first start.</summary>
    public int StartTime;

    /// <summary>The first mode of the game-mode popup is chosen.</summary>
    public bool IsNormalGameVersion;

    /// <summary>The game-mode popup is still due at start-up.</summary>
    public bool IsPopupGameVersion;

    public int NewPeopleRewardMoney;
    public List<DayTaskListItemVO> NewPeopleRewardData = [];

    /// <summary>How many new-user reward phases have been announced.</summary>
    public int NewPeoplePopupTimes;

    public LocalSaveData()
    {
        IsNormalGameVersion = true;
        IsPopupGameVersion = true;
        if (StartTime <= 0) StartTime = TimeUtil.getTimeStampInSeconds();
        if (NewPeopleRewardData.Count == 0) NewPeopleRewardData.AddRange(defaultDays());
    }

    /// <summary>The day of the new-user reward run, as the SDK counts it now; 0 when the SDK gives none.</summary>
    public int OpenDay => CVBusiSdk.Instance.getNewUserRewardInfo()?.activeDate ?? 0;

    public void NewPeopleRewardSetValue(DayTaskListItemSubTaskType type, int value, bool isAdd)
    {
        foreach (DayTaskListItemVO day in NewPeopleRewardData) day.SetValue(type, value, isAdd);
    }

    /// <summary>False when the text held entries that are not days and tasks (a null in a list).</summary>
    internal bool IsWellFormed()
    {
        if (NewPeopleRewardData == null) return false;
        foreach (DayTaskListItemVO? day in NewPeopleRewardData)
        {
            if (day?.SubTaskVos == null || day.SubTaskVos.Contains(null!)) return false;
        }
        return true;
    }

    private static IEnumerable<DayTaskListItemVO> defaultDays()
    {
        yield return day(1, (DayTaskListItemSubTaskType.jifen, 100, 100), (DayTaskListItemSubTaskType.count2048, 1, 100));
        yield return day(2, (DayTaskListItemSubTaskType.jifen, 500, 200), (DayTaskListItemSubTaskType.hechengX3, 5, 100));
        yield return day(3, (DayTaskListItemSubTaskType.count2048, 10, 200), (DayTaskListItemSubTaskType.hechengX5, 5, 100));
    }

    private static DayTaskListItemVO day(int number, params (DayTaskListItemSubTaskType Type, int Need, int Money)[] tasks)
    {
        var vo = new DayTaskListItemVO { day = number };
        foreach ((DayTaskListItemSubTaskType type, int need, int money) in tasks)
            vo.SubTaskVos.Add(new DayTaskListItemSubTaskVO { type = type, NeedValue = need, Money = money });
        return vo;
    }
}
