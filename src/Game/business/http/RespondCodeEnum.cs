namespace Vellmark.Game.Business;

public static class RespondCodeEnum
{
    /// <summary>The status of a request that failed at the network level (no connection, time-out).</summary>
    public const long REQUEST_TIME_OUT = 0;
}
