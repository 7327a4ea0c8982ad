/*
 * Checks the player's saved record: that it survives a trip through JSON text, that keys absent
 * from the text keep their defaults, and that progress reaches the new-player day tasks within
 * their goals. Progress goes in through the record, which passes it to its days, or through
 * SetValue on a single day, and is read back from the days' SubTaskVos. The records are built in
 * memory, so no scene or game singleton is needed.
 */
using Vellmark.Engine.Json;
using Vellmark.Game.Core;

namespace Vellmark.Game.Tests.Core;

public class LocalSaveDataTests
{
    [Fact]
    public void Record_RoundTripsPartlyDoneDays_WithoutDoublingTheDefaultDays()
    {
        var record = new LocalSaveData { NewPeopleRewardMoney = 188, IsPopupGameVersion = false };
        // The last argument false sets the value instead of adding to it. Day 1 needs one 2048 car
        // and stores 1, while day 3 needs ten and stores 3.
        record.NewPeopleRewardSetValue(DayTaskListItemSubTaskType.count2048, 3, false);
        record.NewPeopleRewardData[0].SubTaskVos[1].IsGet = true;

        string json = JsonRecords.Serialize(record);
        Assert.True(JsonRecords.TryDeserialize(json, out LocalSaveData? back));

        Assert.Equal(json, JsonRecords.Serialize(back));
        // A new record builds its three days itself, so a reader that appended the parsed days to
        // them would give six here.
        Assert.Equal(3, back.NewPeopleRewardData.Count);
        Assert.Equal((1, true), (back.NewPeopleRewardData[0].SubTaskVos[1].DoneValue, back.NewPeopleRewardData[0].SubTaskVos[1].IsGet));
        Assert.Equal(3, back.NewPeopleRewardData[2].SubTaskVos[0].DoneValue);
        Assert.Contains("\"SubTaskVos\":[{\"type\":0,\"Money\":100,\"NeedValue\":100,\"DoneValue\":0,\"IsGet\":false}", json);
        Assert.DoesNotContain("OpenDay", json);
    }

    [Fact]
    public void Record_KeysTheTextLacks_KeepTheirDefaults()
    {
        Assert.True(JsonRecords.TryDeserialize("{\"NewPeopleRewardMoney\":88,\"StartTime\":1700000000}", out LocalSaveData? record));
        Assert.Equal((88, 1700000000, true, true, 3), (record.NewPeopleRewardMoney, record.StartTime, record.IsPopupGameVersion, record.IsNormalGameVersion, record.NewPeopleRewardData.Count));
    }

    /// <summary>
    /// A row holds the task type, the values given in turn, whether they are added or set, and the
    /// expected DoneValue of each matching task in day order.
    /// </summary>
    public static TheoryData<DayTaskListItemSubTaskType, int[], bool, int[]> Progress => new()
    {
        // A score total of 350: day 1's task is done, day 2's is at 350 of 500.
        { DayTaskListItemSubTaskType.jifen, [350], false, [100, 350] },
        // A set value may lower the progress.
        { DayTaskListItemSubTaskType.jifen, [350, 20], false, [20, 20] },
        // Three 2048 cars: day 1 1/1, day 3 3/10.
        { DayTaskListItemSubTaskType.count2048, [3], false, [1, 3] },
        { DayTaskListItemSubTaskType.hechengX3, [1, 1, 1, 1, 1, 1], true, [5] },
        // A five-merge task stops one short of its goal.
        { DayTaskListItemSubTaskType.hechengX5, [1, 1, 1, 1, 1, 1], true, [4] },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void DayTasks_TakeProgressOnEveryDay_CappedAtTheirGoal(DayTaskListItemSubTaskType type, int[] values, bool isAdd, int[] done)
    {
        var record = new LocalSaveData();
        foreach (int v in values) record.NewPeopleRewardSetValue(type, v, isAdd);
        // Flattening the days leaves one number for each task of the type, so a day that missed
        // the progress shows up as a wrong element.
        Assert.Equal(done, record.NewPeopleRewardData.SelectMany(d => d.SubTaskVos).Where(t => t.type == type).Select(t => t.DoneValue));
    }

    [Fact]
    public void DayTask_TextAndDoneCount()
    {
        var day = new LocalSaveData().NewPeopleRewardData[0];
        Assert.Equal(["累计达到100分", "累计合成1个2048"], day.SubTaskVos.Select(t => t.tip));
        day.SetValue(DayTaskListItemSubTaskType.count2048, 1, true);
        Assert.Equal(1, day.DoneCount);
        // The value 7, cast to the task type, has no text, and tip must then be empty rather than
        // throw.
        Assert.Equal("", new DayTaskListItemSubTaskVO { type = (DayTaskListItemSubTaskType)7 }.tip);
    }
}
