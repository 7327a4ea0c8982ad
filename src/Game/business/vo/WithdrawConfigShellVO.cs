/*
 * Wraps a list of the older withdrawal amounts, empty until filled.
 */
namespace Vellmark.Game.Business;

public sealed class WithdrawConfigShellVO
{
    public List<WithdrawConfigVO> data = [];
}
