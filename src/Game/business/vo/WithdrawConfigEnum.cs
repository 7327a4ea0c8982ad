/*
 * Names the three whole numbers, 1 to 3, that tell the older withdrawal amounts apart.
 */
namespace Vellmark.Game.Business;

/// <summary>The values of <see cref="WithdrawConfigVO.type"/>.</summary>
public static class WithdrawConfigEnum
{
    public const int QUICK_NEWBIE_BENEFIT = 1;
    public const int QUICK_MONEY_BENEFIT = 2;
    public const int NORMAL_WITHDRAW = 3;
}
