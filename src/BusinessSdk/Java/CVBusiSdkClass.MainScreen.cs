/*
 * Adds the main screen's calls to the partial class, passing each one to a single
 * MainScreenAnswers object. That helper is built from the same sdk services the other part of the
 * class receives in its constructor.
 */
using Vellmark.BusinessSdk.Services;

namespace Vellmark.BusinessSdk.Java;

// The main screen's remaining calls.
internal sealed partial class CVBusiSdkClass
{
    private MainScreenAnswers? _mainScreen;

    /// <summary>
    /// Created on first use and then kept, so later calls reach the same instance.
    /// </summary>
    private MainScreenAnswers MainScreen => _mainScreen ??= new MainScreenAnswers(sdk);

    public long getFloatRewardCD() => MainScreen.FloatRewardCD();

    public long getRedCarCD() => MainScreen.RedCarCD();

    public string getWithdrawConfig() => MainScreen.WithdrawConfigText();

    /// <summary>
    /// Leads to the same OpenTasks call as openDailyTask.
    /// </summary>
    public void openMDTask() => MainScreen.OpenTasks();

    public bool isWithdrawGoldRedotShow() => MainScreen.WithdrawGoldRedDot();

    public bool hasNewReward() => MainScreen.HasNewReward();

    public bool isDailyTaskOpen() => MainScreen.DailyTaskOpen();

    public string getDailyTaskInfo() => MainScreen.DailyTaskInfoText();

    public void openDailyTask() => MainScreen.OpenTasks();

    public string getWithdrawInfo() => MainScreen.WithdrawInfoText();

    public int getDailyBear() => MainScreen.DailyBear();
}
