/*
 * Takes the response once GlobalNetwork.hasInternalError reports no error for the call.
 */
namespace Vellmark.Game.Business;

public delegate void OnlineHttpOnSuccess(HTTPResponse response);
