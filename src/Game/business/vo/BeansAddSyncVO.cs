/*
 * Holds two whole-number fields for a beans answer, both 0 until set.
 */
namespace Vellmark.Game.Business;

public sealed class BeansAddSyncVO : BaseActionCallbackVO
{
    public int addAmount;
    public int userAmount;
}
