/*
 * Carries the login parameters alongside the inherited call.
 */
namespace Vellmark.Game.Business;

public sealed class LoginHttp(LoginParams parameters) : OnlineHttpEx
{
    public readonly LoginParams loginParams = parameters;
}
