/*
 * Carries either outcome of a call, so the receiver must check errType.
 */
namespace Vellmark.Game.Business;

public delegate void OnlineHttpOnResponse(string requestName, HTTPResponse response, int errType, int errCode);
