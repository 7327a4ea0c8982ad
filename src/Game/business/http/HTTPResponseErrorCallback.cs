/*
 * Takes an error code with optional extra data and returns a bool.
 */
namespace Vellmark.Game.Business;

public delegate bool HTTPResponseErrorCallback(int errCode, object? extraData);
