/*
 * Pairs a finished channel with its response for the completion listeners.
 */
namespace Vellmark.Game.Business;

public sealed class ChannelEventArgs(HTTPChannel target, HTTPResponse response)
{
    public HTTPChannel Target = target;

    public HTTPResponse Response = response;
}
