namespace Vellmark.Game.Business;

/// <summary>The result of one lucky draw; code "0" is success.</summary>
public sealed class LuckyResultConfigVO : BaseActionCallbackVO
{
    public string code = "";
    public string msg = "";
    public string rewardValue = "";
    public string targetAmount = "";
    public string diffAmount = "";
    public int rewardType;
    public bool showDiffPop;
}
