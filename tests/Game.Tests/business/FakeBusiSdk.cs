/*
 * Answers the SDK's Java method names for the facade tests and records each call through the
 * helpers inherited from FakeSdkClass. Text answers are looked up in Texts by method name, while
 * the counting methods share the one Number, so a test cannot give two of them different answers
 * at once. Method names and parameter types are part of what is tested: the tests compare the
 * recorded name and arguments with what the facade was asked to send.
 */
namespace Vellmark.Game.Tests.Business;

/// <summary>The methods of the SDK's main class that the tests reach.</summary>
public sealed class FakeBusiSdk : FakeSdkClass
{
    public string? getUserAmount() => Text(nameof(getUserAmount));

    public int getNextDrawScore() => Count(nameof(getNextDrawScore));

    public int get2048Count() => Count(nameof(get2048Count));

    public int getScore() => Count(nameof(getScore));

    /// <summary>The live score the new-user reward steps compare with.</summary>
    public int RealTimeScore { get; set; }

    public int getRTScore()
    {
        Note(nameof(getRTScore));
        return RealTimeScore;
    }

    public long getCDRewardCD()
    {
        Note(nameof(getCDRewardCD));
        // 1L << 40 is 1,099,511,627,776, too large for an int, so a facade that narrowed the
        // answer to 32 bits would fail the comparison.
        return 1L << 40;
    }

    public bool isWXBind()
    {
        Note(nameof(isWXBind));
        return true;
    }

    public bool hasWithdraw()
    {
        Note(nameof(hasWithdraw));
        // Follows the same Number as the counts: the default 0 answers false, 7 answers true.
        return Number > 0;
    }

    public void getRedPacketRewardConfig(int sourceId) => Note(nameof(getRedPacketRewardConfig), sourceId);

    public void getRedPacketReward(string configId, bool playvideo) => Note(nameof(getRedPacketReward), configId, playvideo);

    public void withdraw(int id) => Note(nameof(withdraw), id);

    public void onScore(int score) => Note(nameof(onScore), score);

    public void onNewUserRewardStart() => Note(nameof(onNewUserRewardStart));

    public void reportUserLevel(int level) => Note(nameof(reportUserLevel), level);

    public string? getPiggyBankConfig() => Text(nameof(getPiggyBankConfig));

    public string? getNewWithdrawConfig() => Text(nameof(getNewWithdrawConfig));

    public string? getWithdrawConfig() => Text(nameof(getWithdrawConfig));

    public string? getNewUserRewardInfo() => Text(nameof(getNewUserRewardInfo));
}
