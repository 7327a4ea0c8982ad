/*
 * Holds a code and a message as text, both null until set.
 */
namespace Vellmark.Game.Business;

public sealed class LoginResponse
{
    public string? code;
    public string? msg;
}
