/*
 * RpcProcessor compares kSuccess with the response's status and analyses the body only on a match;
 * other statuses fail, with zero or less counted as no answer.
 */
namespace Vellmark.Game.Business;

/// <summary>The service's result codes.</summary>
public static class ResponseCode
{
    public const int kSuccess = 200;
    public const int kNoSuchMethod = 201;
    public const int kIllegalArgument = 202;
    public const int kMethodDrop = 203;
    public const int kNoSuchAuthority = 204;
    public const int kMethodForbidden = 205;
    public const int kMethodRuntimeException = 206;
    /// <summary>
    /// Lower end of a span reaching 770664, 14 codes with both ends counted.
    /// </summary>
    public const int kGameDataVerifyFailedStartCode = 770651;
    public const int kGameDataVerifyFailedFinishCode = 770664;
    public const int kRegisterLimit = 770330;
    public const int kHasCompleteQuest = 770776;
    public const int kRealnameCodeStart = 1000000;
    public const int kRealnameTrialTimeLimit = 1000001;
    public const int kRealnameTimeLimit = 1000002;
    public const int kRealnameForbiddenTime = 1000003;
}
