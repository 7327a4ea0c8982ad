/*
 * Lists the configured tasks with today's progress and pays a task when its button is pressed.
 * Build enables a button once the goal is met and the task id is not in TasksClaimed;
 * SdkPage.Invoke enforces this, so OnAction does not check progress again. Task ids must be
 * unique, because both the button and the claimed mark rest on them.
 */
using Vellmark.BusinessSdk.Services;
using Vellmark.BusinessSdk.Settings;
using Vellmark.BusinessSdk.State;

namespace Vellmark.BusinessSdk.Pages;

/// <summary>Task red packets: the day's tasks over today's counts, each paid once when reached.</summary>
internal sealed class TaskPage(SdkContext ctx, Wallet wallet) : SdkPage
{
    public const string ClaimPrefix = "claim:";

    public override SdkPageKind Kind => SdkPageKind.TaskRedPackets;

    public override string Title => "任务红包";

    protected override void Build(List<string> lines, List<SdkPageAction> actions)
    {
        DailyCounters daily = ctx.Daily;
        foreach (TaskSetting t in ctx.Settings.Tasks)
        {
            // Capped for display: 13 merges against a need of 10 show as 10/10, and the test
            // against Need below still passes.
            long done = Math.Min(Count(t, daily), t.Need);
            bool claimed = daily.TasksClaimed.Contains(t.Id);
            lines.Add($"{Describe(t)}  {done}/{t.Need}  奖励{Yuan.Format(t.Fen)}元");
            actions.Add(new SdkPageAction(ClaimPrefix + t.Id, claimed ? "已领取" : "领取", !claimed && done >= t.Need));
        }
    }

    protected override void OnAction(string actionId)
    {
        // Finds the task by rebuilding the button id Build gave it, prefix included.
        TaskSetting? task = ctx.Settings.Tasks.Find(t => ClaimPrefix + t.Id == actionId);
        if (task == null) return;
        ctx.Daily.TasksClaimed.Add(task.Id);
        ctx.MarkDirty();
        wallet.Credit(task.Fen, "task " + task.Id);
        Notice = $"领取成功，获得{Yuan.Format(task.Fen)}元";
    }

    /// <summary>
    /// A kind not named here counts as score. Describe has the same arms, so a new kind needs one
    /// in both, or its text and its count will disagree.
    /// </summary>
    private static long Count(TaskSetting t, DailyCounters d) => t.Kind switch
    {
        TaskSetting.Merges => d.Merges,
        TaskSetting.Cars2048 => d.Made2048,
        TaskSetting.Videos => d.Videos,
        _ => d.Score,
    };

    private static string Describe(TaskSetting t) => t.Kind switch
    {
        TaskSetting.Merges => $"今日合成{t.Need}次",
        TaskSetting.Cars2048 => $"今日合成{t.Need}个2048",
        TaskSetting.Videos => $"今日观看{t.Need}个视频",
        _ => $"今日获得{t.Need}分",
    };
}
