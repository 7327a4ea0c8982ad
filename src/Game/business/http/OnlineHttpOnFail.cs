/*
 * Takes a failed call's error type and code; OnlineHttp forgets both callbacks before invoking it.
 */
namespace Vellmark.Game.Business;

public delegate void OnlineHttpOnFail(int errType, int errCode);
