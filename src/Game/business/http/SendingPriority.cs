/*
 * Priorities are plain texts; OnlineHttpParams starts a request at kNormal.
 */
namespace Vellmark.Game.Business;

public static class SendingPriority
{
    public const string kHigh = "high";
    public const string kNormal = "normal";
    public const string kLow = "low";
}
