/*
 * Receives HTTPClient's response, for an answer and a failure alike.
 */
namespace Vellmark.Game.Business;

public delegate void HTTPResponseCallback(HTTPResponse response);
