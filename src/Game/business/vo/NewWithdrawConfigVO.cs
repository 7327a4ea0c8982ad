namespace Vellmark.Game.Business;

/// <summary>The amounts of the tabbed withdrawal popup.</summary>
public sealed class NewWithdrawConfigVO
{
    public List<SingleNewWithdrawConfigVO> withdrawConfigs = [];
}
