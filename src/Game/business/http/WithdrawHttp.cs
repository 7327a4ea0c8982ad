/*
 * Keeps the shop-list parameters beside the call; call() still needs them passed as requestParams.
 */
namespace Vellmark.Game.Business;

public sealed class WithdrawHttp(WithdrawHttpParams parameters) : OnlineHttpEx
{
    public readonly WithdrawHttpParams withdrawParams = parameters;
}
